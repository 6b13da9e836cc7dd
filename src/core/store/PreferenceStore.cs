namespace Ulvanta.Core;

/// <summary>
/// Text values that outlive the run. It belongs to the frame thread and saves itself: all that one frame changed is written
/// together, away from that thread. Without a file it lives in memory.
/// </summary>
public sealed class PreferenceStore(PreferenceFile? file = null)
{
    readonly Dictionary<string, string> values = file?.Load() ?? [];
    long revision;

    /// <summary>Raised with the key whose value changed. Screens use <see cref="Watch"/>, which ends with them.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when everything is deleted at once, which means that the player has gone.</summary>
    public event Action? Cleared;

    public IReadOnlyCollection<string> Keys => values.Keys;

    public string Get(string key) => values.GetValueOrDefault(key, "");

    public bool Has(string key) => values.ContainsKey(key);

    public void Set(string key, string value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        Announce(key);
    }

    public void Delete(string key)
    {
        if (values.Remove(key)) Announce(key);
    }

    public void DeleteAll()
    {
        string[] keys = [.. values.Keys];
        values.Clear();
        Cleared?.Invoke();
        foreach (var key in keys) Announce(key);
    }

    /// <summary>Calls <paramref name="show"/> now and after each change of the key, for as long as its owner lives.</summary>
    public void Watch(Node owner, string key, Action show)
    {
        Changed += OnChanged;
        owner.Destroyed += () => Changed -= OnChanged;
        show();

        void OnChanged(string changed)
        {
            if (changed == key && !owner.IsDestroyed) owner.Invoke(show);
        }
    }

    /// <summary>Writes now and on this thread, for when the app closes.</summary>
    public void Flush() => PrepareSave()?.Invoke();

    /// <summary>The work of writing the values as they are now, safe on any thread. Null when there is no file.</summary>
    internal Func<bool>? PrepareSave()
    {
        if (file is null) return null;
        var (snapshot, asOf) = (new Dictionary<string, string>(values), revision);
        return () =>
        {
            Stage.KeepOffFrames("Saving the preferences");
            return file.Save(snapshot, asOf);
        };
    }

    void Announce(string key)
    {
        revision++;
        Changed?.Invoke(key);
    }
}
