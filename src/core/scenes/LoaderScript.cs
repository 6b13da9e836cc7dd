using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>
/// The way from a lobby tile to its game. Add it to the tile, which it covers while the game's content downloads, and
/// call <see cref="CheckAndDownload"/> on a tap.
/// </summary>
public sealed class LoaderScript : Node
{
    const byte Dimmed = 180;

    readonly Node[] artwork;
    readonly PSlider slider = new LoadingBar();
    // A narrow tile breaks the line before the figure rather than shrink it below a readable size.
    readonly Label text = new Label("", Texts.Small.In(SKColors.White), TextFit.Wrap).Aligned(Align.Center);
    Routine? running;

    /// <param name="artwork">Dimmed during a download.</param>
    public LoaderScript(params Node[] artwork)
    {
        this.artwork = artwork;
        this.Fill().Floating().Hide();
        Add(new Column(text, slider) { Gap = 6, Padding = 10, Background = Skins.Well }.FillWidth().Spaced(8).Centered());
    }

    /// <summary>Opens the game when its content is cached. Otherwise downloads it, and the next tap opens the game.</summary>
    /// <param name="scenename">A scene's name, key or alias.</param>
    public void CheckAndDownload(string scenename)
    {
        var key = SceneKeys.KeyOf(SceneKeys.FromAlias(scenename));
        if (LoaderUtil.instance.LoadUsingLocal) SceneLoader.Instance.LoadDynamicScene(key);
        else if (running is not { IsRunning: true }) running = this.Run(() => OpenOrDownload(key));
    }

    public void UpdateProgress(float progress)
    {
        Visible = true;
        slider.SetFillAmount(progress);
        text.Text = $"Downloading.. {MathF.Round(progress * 100)}%";
    }

    public void SetTransparency(int alpha)
    {
        foreach (var picture in artwork) picture.Opacity = Math.Clamp(alpha, 0, 255) / 255f;
    }

    async Task OpenOrDownload(string key)
    {
        var size = await ContentDelivery.Instance.GetDownloadSize(key);
        if (size <= 0)
        {
            Stage.Log.LogDebug("Group {Key} is already downloaded.", key);
            SceneLoader.Instance.LoadDynamicScene(key);
            return;
        }

        Stage.Log.LogDebug("Group {Key} needs to be downloaded. Size: {Size} bytes.", key, size);
        UpdateProgress(0);
        SetTransparency(Dimmed);
        try
        {
            if (await ContentDelivery.Instance.Download(this, key, UpdateProgress)) CommonUtil.ShowToast("Download Successfully...");
            else Stage.Log.LogError("Failed to download group: {Key}", key);
        }
        finally
        {
            Visible = false;
            SetTransparency(byte.MaxValue);
        }
    }
}
