using Microsoft.Extensions.Logging;

namespace Ulvanta.Account.Lobby;

/// <summary>The server's game switches, by name; "1" is on.</summary>
sealed class GameRootObject : Reply
{
    public Dictionary<string, string>? game_setting = null;
}

/// <summary>Decides which tiles show: those of the chosen tab that the server has switched on, and never any other.</summary>
sealed class GameShelf : Node
{
    readonly GameGrid view;
    readonly List<GameTile> allgames = [];
    readonly Memory memory = RunningApp.Current.Find<Memory>() ?? RunningApp.Current.Provide(new Memory());

    public GameShelf(GameGrid view, IEnumerable<playbuttongames> games, HomePage lobby)
    {
        this.view = view;
        foreach (var game in games)
        {
            var tile = view.AddTile(game);
            allgames.Add(tile.OnTap(game.Open is { } open ? () => open(lobby) : () => tile.Progress.CheckAndDownload(game.scene)));
        }

        view.Tabs.Changed += tab => ShowGames((GameCategory)tab);
        ShowGames(GameCategory.All);
    }

    public void ShowBusyIfUnknown()
    {
        if (memory.Switches is null) view.ShowBusy();
    }

    /// <summary>A reply without switches leaves the tiles as they were.</summary>
    public async Task LoadSwitches()
    {
        var api = APIManager.Instance;
        var users = await api.TryPost<Reply>(Configuration.GameNotificcations, new Form { { "user_id", "" }, { "token", "" } });
        Stage.Log.LogDebug("Random users. Code: {Code}", users?.code);

        var form = new Form { { "id", Configuration.GetId() }, { "token", Configuration.GetToken() } };
        var reply = await api.TryPost<GameRootObject>(Configuration.gameonoff, form);
        if (reply is { code: 200, game_setting: null }) Stage.Log.LogWarning("GameSetting is null.");
        else if (reply is { code: 200 }) memory.Switches = reply.game_setting;

        if (memory.Switches is null) view.ShowFailure();
        else ShowGames((GameCategory)view.Tabs.Selected);
    }

    void ShowGames(GameCategory category)
    {
        if (memory.Switches is not { } switches) return;
        view.Show(allgames.FindAll(tile =>
            (category == GameCategory.All || category == tile.Game.Category) && switches.GetValueOrDefault(tile.Game.backendname) == "1"));
    }

    /// <summary>Kept for the run, so that a player who comes back from a game finds the tiles in place.</summary>
    sealed class Memory
    {
        public Dictionary<string, string>? Switches { get; set; }
    }
}
