namespace Ulvanta.Engine;

/// <summary>What the app asks of the operating system. Every member is called on the frame thread.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>Whether any network is up. Cheap enough to read every frame.</summary>
    bool NetworkReachable { get; }

    /// <summary>The two-letter ISO code of the region that the device is set to.</summary>
    string RegionCode { get; }

    /// <summary>Hands an address to the system's own handler, never through a shell. False when nothing opened it.</summary>
    bool OpenLink(string url);

    /// <summary>Asks the player for one picture file. May complete on any thread.</summary>
    Task<PickedFile> PickPicture();

    /// <summary>Asks the player where to save a file of this kind, starting at the suggested name. May complete on any thread.</summary>
    Task<PickedFile> PickSavePath(string suggestedName, FileKind kind);

    void KeepScreenAwake(bool awake);

    /// <summary>Asks for the player's attention, as a window behind others does by flashing, until it is brought forward.</summary>
    void RequestAttention();

    /// <summary>Starts typed-text input for a field at this place in window pixels, or ends it when null.</summary>
    void SetTextInput(SKRect? field);

    void SetCursor(Cursor cursor);

    /// <summary>Runs slow work (decoding, disk) away from the frame thread.</summary>
    Task<T> InBackground<T>(Func<T> work);

    void Quit();
}

/// <summary>The file dialog's answer: a path, no path when the player cancelled, or no dialog at all.</summary>
public readonly record struct PickedFile(string? Path, bool DialogAvailable = true);

/// <summary>A kind of file that a dialog offers, such as ("Web page", "html"); several extensions are split by ';'.</summary>
public readonly record struct FileKind(string Name, string Pattern);

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}
