/*
 * Lists notices as tappable rows, with a status beside the list for when there is nothing to show.
 * The owner assigns Rows to fill it and listens to RowTapped for the notice that was tapped. While
 * a fetch runs or after it has failed, the owner sets Status itself.
 */
namespace Ulvanta.Account.Lobby;

/// <summary>Numbered notices with their dates.</summary>
sealed class NotificationList : Node
{
    readonly ListView<Notifications> list;

    public NotificationList()
    {
        list = new ListView<Notifications>(88, Line) { Gap = 10 };
        Add(list.Fill(), Status);
    }

    public event Action<Notifications>? RowTapped;

    public ListStatus Status { get; } = new("No notifications yet", "noto:bell");

    public IReadOnlyList<Notifications> Rows
    {
        get => list.Items;
        set
        {
            list.Items = value;
            // Passes the new count on with each assignment, so callers that set rows need not
            // update the status as well.
            Status.ShowCount(value.Count);
        }
    }

    Button Line(Notifications notice, int index)
    {
        // The index counts from 0, so the first notice is numbered 1.
        var number = new Label($"{index + 1}", Texts.Amount, TextFit.Shrink).Aligned(Align.Center);
        var message = new Label(notice.msg, Texts.Body, TextFit.Wrap).Tall(66);
        var date = new Label(ServerDate.Format(notice.added_date), Texts.Small.In(Theme.Quiet), TextFit.Wrap).Aligned(Align.End);
        var line = new Row(
            number.Sized(44).On(Skins.Flat(Theme.Gold.WithAlpha(36))),
            message.Grow(),
            date.Sized(96, 40),
            Ui.Icon("lucide:chevron-right", 20, Theme.Quiet))
        { Gap = 14 };
        return new Button(Skins.Choice, line.Fill((16, 0))).OnTap(() => RowTapped?.Invoke(notice));
    }
}
