using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Lists;

/// <summary>A screen that lists the tables for two or six players. A player who still has a seat is taken back to it instead.</summary>
abstract class TableList<TReply, TRow> : Scene
    where TReply : TableListReply<TRow>
{
    const int AlreadySeated = 205;
    const int Refused = 406;

    readonly string url;
    readonly string tableScene;
    readonly DataTable<TRow> rows;
    int asked;

    protected TableList(ListFace face, string url, string tableScene) : base(Orientation.Both)
    {
        (this.url, this.tableScene, Background) = (url, tableScene, Backdrops.Night);
        var play = new TableColumn<TRow>("", 1.1f, row => TableListView.PlayButton().OnTap(() => Play(row)), Align.End);
        rows = new DataTable<TRow>([.. Columns, play]) { EmptyText = "No tables are open just now" };
        View = Add(new TableListView(face, rows).Fill());
        View.Header.BackButton.OnTap(GameSelection.loadscene);
        View.SeatsChosen += seats => this.Run(() => TableListingAPI(seats));
        View.Retry.OnTap(() => TableListingAPI(players_count));
    }

    protected TableListView View { get; }

    /// <summary>"2" or "6".</summary>
    protected string players_count { get; private set; } = "2";

    protected abstract IEnumerable<TableColumn<TRow>> Columns { get; }

    /// <summary>How long the player reads that there is a seat to go back to.</summary>
    protected abstract float ReturnSeconds { get; }

    protected override void Start() => this.Run(() => TableListingAPI(players_count));

    protected virtual bool IsListed(TRow row) => true;

    /// <summary>What the list asks with, in the order that its address expects.</summary>
    protected virtual Form ListForm(string players) => new PlayerForm { { "no_of_players", players } };

    /// <summary>Leaves the choice in the store, where the table looks for it.</summary>
    protected abstract void Choose(TRow table, string players);

    /// <summary>The server's list has come, every row of it in its order, before any is picked.</summary>
    protected virtual void Listed(IReadOnlyList<TRow> all)
    {
    }

    /// <summary>The size of the table at which the player already sits.</summary>
    protected abstract string SeatsOf(TReply reply, TRow seat);

    void Play(TRow row)
    {
        Choose(row, players_count);
        GameSelection.loaddynamicscenebyname(tableScene);
    }

    async Task TableListingAPI(string players)
    {
        var turn = ++asked;
        (players_count, View.Retry.Visible) = (players, false);
        rows.ShowBusy();
        var reply = await APIManager.Instance.TryPost<TReply>(url, ListForm(players));

        // Rows for two must never stand under the tab for six.
        if (turn != asked) return;
        if (reply is { code: 200 })
        {
            rows.Rows = reply.table_data.FindAll(IsListed);
            Listed(reply.table_data);
        }
        else if (reply is { code: AlreadySeated, table_data: [var seat, ..] })
        {
            Choose(seat, SeatsOf(reply, seat));
            rows.ShowEmpty("You still have a seat. Taking you back to your table...");
            await this.Wait(ReturnSeconds, realTime: true);
            SceneLoader.Instance.LoadByKey(tableScene);
        }
        else
        {
            if (reply?.code == Refused) CommonUtil.ShowToast(reply.message);
            rows.ShowFailure("The tables could not be loaded");
            View.Retry.Show();
        }
    }
}
