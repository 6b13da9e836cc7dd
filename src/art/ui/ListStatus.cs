namespace Ulvanta.Art;

/// <summary>Stands in for a list's rows while they load, or when there are none. It covers its parent, and starts hidden.</summary>
public class ListStatus : Column
{
    static readonly Sprite Failed = Illustrations.Get("noto:warning");

    readonly Spinner spinner = new();
    readonly Sprite illustration;
    readonly Picture picture;
    readonly Label message = new Label("", Texts.Body.In(Theme.Quiet), TextFit.Wrap).Aligned(Engine.Align.Center);

    public ListStatus(string emptyText = "Nothing here yet", string illustration = "noto:open-file-folder")
    {
        EmptyText = emptyText;
        picture = Ui.Illustration(illustration, 64);
        this.illustration = picture.Sprite!;
        (Gap, Padding, Justify, Visible) = (12, (24, 0), Engine.Align.Center, false);
        this.Fill().Floating().Add(spinner, picture, message);
    }

    public string EmptyText { get; set; }

    public bool IsBusy => Visible && spinner.Visible;

    public void ShowBusy() => Present(null, illustration);

    /// <summary>No rows, for the usual reason or for the one given, such as a request that failed.</summary>
    public void ShowEmpty(string? text = null) => Present(text ?? EmptyText, illustration);

    /// <summary>No rows because they could not be had: says so beside a sign of failure, not the picture of an empty list.</summary>
    public void ShowFailure(string text) => Present(text, Failed);

    /// <summary>The rows have come: gives way to them, or says that there are none.</summary>
    public void ShowCount(int rows)
    {
        ShowEmpty();
        Visible = rows == 0;
    }

    void Present(string? text, Sprite shown)
    {
        (Visible, spinner.Visible, message.Text, picture.Sprite) = (true, text is null, text ?? "", shown);
        picture.Visible = message.Visible = text is not null;
    }
}
