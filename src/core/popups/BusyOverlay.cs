namespace Ulvanta.Core;

/// <summary>Holds the screen still while a request runs. Show and hide it, or hand the work to <see cref="During{T}"/>.</summary>
public sealed class BusyOverlay : Node
{
    readonly Label label;
    int waits;

    public BusyOverlay(string text = "Please wait...")
    {
        label = Ui.Text(text);
        IsModal = true;
        this.Fill().Floating().Hide();
        Add(PopUpUtil.NewBackdrop().Show());
        Add(new Row(new Spinner(), label) { Background = Skins.Dialog, Padding = (28, 22), Gap = 16 }.Centered());
        Shown += () => Stage.Post(BringToFront);
    }

    public string Text { get => label.Text; set => label.Text = value; }

    /// <summary>Shown until all the work handed in has ended, however it ends.</summary>
    public async Task During(Task work)
    {
        Visible = ++waits > 0;
        try
        {
            await work;
        }
        finally
        {
            Visible = --waits > 0;
        }
    }

    public async Task<T> During<T>(Task<T> work)
    {
        await During((Task)work);
        return await work;
    }
}
