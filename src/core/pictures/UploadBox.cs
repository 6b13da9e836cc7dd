namespace Ulvanta.Core;

/// <summary>
/// A tap picks a picture for one of the gallery's targets, and the box previews it. It starts empty, and so does its
/// target, so a form never sends a picture that the player cannot see.
/// </summary>
public sealed class UploadBox : Button
{
    const float Corner = 12;

    static readonly ButtonStyle Dashed = new(Outline(Theme.Line.Mix(Theme.Quiet, 0.45f)))
    {
        Hover = Outline(Theme.Gold),
        PressedScale = 0.99f,
    };

    readonly string target;
    readonly Picture preview = new() { CornerRadius = 6 };
    readonly Column placeholder;
    readonly Row change;

    /// <param name="target">One of the targets that <see cref="SpriteManager.FileUpload"/> knows.</param>
    /// <param name="prompt">Says what to pick, and names the control.</param>
    public UploadBox(string target, string prompt) : base(Dashed)
    {
        (this.target, Name, MinSize) = (target, prompt, new Vector2(160, 132));
        placeholder = new Column(
            Ui.Icon("lucide:image-up", 34, Theme.Gold),
            new Label(prompt, Texts.Body, TextFit.Shrink).Aligned(Align.Center),
            new Label("PNG or JPEG", Texts.Quiet.Sized(14)).Aligned(Align.Center))
        { Gap = 4, Justify = Align.Center };
        change = new Row(Ui.Icon("lucide:pencil", 15, Theme.Gold), new Label("Change", Texts.Small))
        { Gap = 6, Height = 30, Padding = (12, 0), Background = Skins.Pill };
        Add(preview.Fill(8).Floating(), placeholder.Fill(10).Floating(), change.Floating().Pin(Anchors.BottomRight, -10, -10));
        this.OnTap(Pick);
        Reset();
    }

    /// <summary>The picked file as it is uploaded; "" while the player has picked none.</summary>
    public string Base64 { get; private set; } = "";

    /// <summary>The picture on show, picked or stored.</summary>
    public Sprite? Picture => preview.Sprite;

    public void Reset() => ShowStored(null);

    /// <summary>Shows a picture that the server already has, in place of any pick.</summary>
    public void ShowStored(Sprite? picture)
    {
        SpriteManager.Instance.FileUpload(target, Base64 = "");
        preview.Sprite = picture;
        ShowState();
    }

    static Sprite Outline(SKColor color) => Sprite.Fitting((canvas, size) =>
    {
        canvas.Fill(Figures.Box(size), Theme.Night, Corner);
        canvas.Stroke(Figures.Box(size).Inset(1), ((Brush)color).Dashed(6), 1.5f, Corner);
    });

    async Task Pick()
    {
        if (!await ImageUtil.Instance.OpenGallery(target, preview)) return;
        Base64 = SpriteManager.Instance.Upload(target);
        ShowState();
    }

    void ShowState() => (placeholder.Visible, change.Visible) = (Picture is null, Picture is not null);
}
