namespace Ulvanta.Desktop;

public enum RendererKind
{
    /// <summary>OpenGL where it works, else the CPU.</summary>
    Auto,
    Gl,
    Cpu,
}

public sealed record WindowOptions(string Title)
{
    public RendererKind Renderer { get; init; }

    /// <summary>The size at a display scale of 1. A smaller screen gets a smaller window of the same shape.</summary>
    public SKSizeI Size { get; init; } = DefaultSize;

    public Sprite? Icon { get; init; }

    /// <summary>Shown from the moment the window opens until the first frame.</summary>
    public WindowOpening? Opening { get; init; }

    internal static SKSizeI DefaultSize { get; } = new(1280, 720);
}
