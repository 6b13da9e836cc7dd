using Ulvanta.Ludo.Launch;

namespace Ulvanta.Ludo;

/// <summary>Ludo's screen, by the name under which the lobby's tiles open it.</summary>
public static class LudoScenes
{
    public static void AddTo(IDictionary<string, Func<Scene>> scenes, LudoSettings settings) =>
        scenes[LudoOffline.SceneName] = () => new LudoOffline(settings);
}
