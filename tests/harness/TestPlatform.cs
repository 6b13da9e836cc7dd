namespace Ulvanta.Harness;

/// <summary>An operating system that only takes notes. Background work runs between two frames, so a run is repeatable.</summary>
public sealed class TestPlatform : IPlatform
{
    readonly Queue<Action> background = [];

    public string Clipboard { get; set; } = "";

    public bool NetworkReachable { get; set; } = true;

    public string RegionCode => "IN";

    public List<string> OpenedLinks { get; } = [];

    public bool CanOpenLinks { get; set; } = true;

    /// <summary>What the file dialog will answer; left alone, that the player cancelled.</summary>
    public PickedFile NextPick { get; set; } = new(null);

    /// <summary>What the save dialog will answer; left alone, that the player cancelled.</summary>
    public PickedFile NextSave { get; set; } = new(null);

    /// <summary>The name and kind that the last save dialog was opened with.</summary>
    public (string Name, FileKind Kind)? SaveAsked { get; private set; }

    public bool ScreenKeptAwake { get; private set; }

    /// <summary>How often the app asked for the player's attention.</summary>
    public int AttentionRequests { get; private set; }

    public bool IsTyping { get; private set; }

    public bool HasQuit { get; private set; }

    public bool OpenLink(string url)
    {
        if (CanOpenLinks)
        {
            OpenedLinks.Add(url);
        }

        return CanOpenLinks;
    }

    public Task<PickedFile> PickPicture() => InBackground(() => NextPick);

    public Task<PickedFile> PickSavePath(string suggestedName, FileKind kind)
    {
        SaveAsked = (suggestedName, kind);
        return InBackground(() => NextSave);
    }

    public void KeepScreenAwake(bool awake) => ScreenKeptAwake = awake;

    public void RequestAttention() => AttentionRequests++;

    public void SetTextInput(SKRect? field) => IsTyping = field is not null;

    public void SetCursor(Cursor cursor)
    {
    }

    public Task<T> InBackground<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        background.Enqueue(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception error)
            {
                done.TrySetException(error);
            }
        });
        return done.Task;
    }

    public void Quit() => HasQuit = true;

    public void RunBackgroundWork()
    {
        for (var count = background.Count; count > 0; count--)
        {
            background.Dequeue()();
        }
    }
}
