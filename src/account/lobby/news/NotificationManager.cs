/*
 * Holds the reply that carries the server's notices and the popup that shows them. Each opening
 * posts for the notices and hands them to the list, and a tapped row downloads its picture and
 * opens that in a second popup. Both routines are kept in fields so that a new opening or tap
 * stops the one before it.
 */
namespace Ulvanta.Account.Lobby;

sealed class ResponseDataNotification : Reply
{
    public List<Notifications> notification = [];
}

sealed class Notifications
{
    public string msg = "";
    public string image = "";
    public string added_date = "";
}

/// <summary>The server's notices, fetched anew each time they are opened. A row opens its picture.</summary>
sealed class NotificationManager : Popup
{
    readonly NotificationList list = new();
    Routine? fetching, opening;

    public NotificationManager() : base("Notifications")
    {
        (PanelWidth, PanelHeight) = (820, 520);
        Body.Add(list.Grow());
        Opened += () =>
        {
            fetching?.Stop();
            fetching = this.Run(ShowNotifications);
        };
        list.RowTapped += notice =>
        {
            opening?.Stop();
            opening = this.Run(() => GetImage(notice.image));
        };
    }

    async Task ShowNotifications()
    {
        // Rows from an earlier opening stay in view during the request and after a failed one, so
        // busy and failure show only when the list is empty.
        if (list.Rows.Count == 0) list.Status.ShowBusy();
        var reply = await APIManager.Instance.TryPost<ResponseDataNotification>(Configuration.Get_Notification, new PlayerForm());
        if (reply is null)
        {
            if (list.Rows.Count == 0) list.Status.ShowFailure("Notifications could not be loaded.");
            return;
        }

        // Any code other than 200 empties the list, and the toast gives the server's reason.
        list.Rows = reply.code == 200 ? reply.notification : [];
        if (reply.code != 200) CommonUtil.ShowToast(reply.message);
    }

    async Task GetImage(string name)
    {
        var picture = await ImageUtil.Instance.GetSpriteFromURLAsync(PictureUrl.Notification(name));
        // The player may have closed the notices during the download, and the picture is then
        // dropped.
        if (IsOpen) new PicturePopup("Notification", picture, "Done").OpenOnce();
    }
}
