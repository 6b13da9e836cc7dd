using Ulvanta.Ludo;
using Ulvanta.Ludo.Rules;
using Ulvanta.Ludo.Table;

namespace Ulvanta.Harness;

/// <summary>Playing ludo by hand: choosing a game on the dashboard, rolling, and tapping tokens.</summary>
public static class LudoMoves
{
    /// <summary>A new player with so much in the wallet, on ludo's dashboard once it has loaded.</summary>
    public static Player AtLudo(this World world, decimal wallet = 1000)
    {
        var player = world.At(wallet: wallet);
        player.Open(LudoOffline.SceneName);
        player.Wait(1.2f);
        return player;
    }

    extension(Player player)
    {
        public LudoTable Table => player.Find<LudoOffline>().Table;

        public LudoGame Game => player.Table.Game;

        /// <summary>Picks a mode and a player count on the dashboard.</summary>
        public void Chooses(string mode, int players)
        {
            player.Tap(mode);
            player.Tap($"{players} Players");
        }

        /// <summary>Starts a game against the computer for a fee, and waits out the countdown.</summary>
        public void PlaysFor(int fee)
        {
            player.Tap($"Play {fee}");
            player.Wait(TableTiming.Countdown + 2.5f);
        }

        /// <summary>Takes the local player's turn when it is due: rolls, and taps a token when there is a choice.</summary>
        /// <returns>Whether there was anything to do.</returns>
        public bool PlaysATurn(Func<IReadOnlyList<TokenView>, TokenView>? choose = null)
        {
            var tokens = player.All<TokenView>().Where(token => token.IsHighlighted && token.IsUsable).ToList();
            if (tokens.Count > 0)
            {
                player.Tap(choose?.Invoke(tokens) ?? tokens[0]);
                return true;
            }

            if (player.All<DieButton>().FirstOrDefault(die => die.IsUsable) is { } die)
            {
                player.Tap(die);
                return true;
            }

            return false;
        }

        /// <summary>Plays every turn that is the player's until the result board shows.</summary>
        public void PlaysToTheEnd(float within = 1500, Func<IReadOnlyList<TokenView>, TokenView>? choose = null)
        {
            var end = player.Stage.Time + within;
            while (!player.CanSee("Back to the dashboard"))
            {
                if (player.Stage.Time > end) throw player.Failure("saw no result board");
                if (!player.PlaysATurn(choose)) player.Wait(0.25f);
            }
        }
    }
}
