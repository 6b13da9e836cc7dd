namespace Ulvanta.Account.Lobby;

/// <summary>Fills the banner strip from the profile cache, and shows the welcome picture once in a run.</summary>
sealed class BannerManager : Node
{
    readonly BannerStrip strip;

    public BannerManager(BannerStrip strip)
    {
        this.strip = strip;
        strip.Show(SpriteManager.Instance.app_banner);
    }

    /// <summary>Pictures can be slow to arrive. A player who is busy by then is welcomed on the next visit instead.</summary>
    bool IsPlayerBusy => SceneLoader.Instance.loading || Scene!.Subtree().Any(node => node is { IsModal: true, IsShown: true });

    /// <summary>Ends when the welcome picture has been seen, or is too slow to wait for, and the player is not busy.</summary>
    public async Task AfterWelcome()
    {
        const float Pause = 0.1f, Patience = 3;
        for (var waited = 0f; IsPlayerBusy || (!ImageUtil.Instance.bannerloaded && waited < Patience); waited += Pause)
            await this.Wait(Pause);
    }

    public void Show()
    {
        strip.Show(SpriteManager.Instance.app_banner);
        if (ImageUtil.Instance.bannerloaded || IsPlayerBusy) return;

        ImageUtil.Instance.bannerloaded = true;
        new PicturePopup("Welcome", SpriteManager.Instance.welcome_app_banner, "Let's play").OpenOnce();
    }
}
