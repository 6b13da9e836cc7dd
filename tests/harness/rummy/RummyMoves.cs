using Ulvanta.Rummy;
using Ulvanta.Rummy.View;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Harness;

/// <summary>Playing rummy by hand. Cards are named by their lower-case codes.</summary>
public static class RummyMoves
{
    public const string ClosedPile = "placeholderCard";
    public const string OpenPile = "Discard_Area";
    public const string FinishDesk = "FinishDesk";

    /// <summary>A new player with 1,000 in the wallet, at a points table whose first deal may be arranged.</summary>
    public static Player AtRummy(this World world, StackedDeal? deal = null, int seats = 2, string boot = "80.00")
    {
        if (deal is not null) world.Server.StackRummyDeal(deal);
        var player = world.At(wallet: 1000);
        Configuration.Store.Set("Getpointplayer", $"{seats}");
        Configuration.Store.Set("Getpointboot", boot);
        return player.Open(RummyScenes.PointsTable);
    }

    extension(Player player)
    {
        /// <summary>The hand as it lies on screen: "rp2 rp3 | bl6".</summary>
        public string Groups() =>
            string.Join(" | ", player.Find<HandView>().Groups.Select(group => string.Join(' ', group.Select(card => card.Name))));

        public List<string> Cards() => [.. player.Find<HandView>().Groups.SelectMany(group => group).Select(card => card.Name)];

        public void WaitsForTurn(float within = 60) => player.Sees("Your turn", within);

        /// <summary>Draws, and waits until the card may be put down again.</summary>
        public void Draws(string pile = ClosedPile)
        {
            player.Tap(pile);
            player.Until(() => player.Cards().Count == 14);
            player.Wait(2);
        }

        /// <summary>Drags a card onto a pile or another card.</summary>
        public void Drags(string card, string onto, bool release = true) =>
            player.Drag(player.Reach(player.Find<HandCard>(card)), PointOf(player.Find<Node>(onto)), release);

        public void LetsGo(string over)
        {
            player.Stage.Input.PointerUp(PointOf(player.Find<Node>(over)));
            player.Step();
        }

        public void DragsToNewGroup(string card)
        {
            var last = player.Find<HandView>().Groups[^1][^1];
            player.Drag(player.Reach(player.Find<HandCard>(card)), last.ToWindow(new Vector2(last.Size.X + 45, 60)));
        }

        /// <summary>Opens the private-table popup from the points list, and returns the code of the table that it creates.</summary>
        public string CreatesPrivateTable(string boot)
        {
            player.Tap("Create");
            player.Fill("Boot value", boot);
            player.Tap("Create table");
            player.Sees("Friends join with this table code");
            return player.Texts().Single(text => text.StartsWith("Code ", StringComparison.Ordinal))["Code ".Length..];
        }

        public void JoinsPrivateTable(string code)
        {
            player.Tap("Join");
            player.Fill("Enter the code", code);
            player.Tap("Join table");
        }
    }

    /// <summary>Of a card, the strip that its neighbour leaves uncovered.</summary>
    static Vector2 PointOf(Node target) => target.ToWindow(target is HandCard ? new Vector2(20, 60) : target.Size / 2);
}
