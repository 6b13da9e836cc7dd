namespace Ulvanta.Core;

/// <summary>The numbers and texts that the client and the platform agree on.</summary>
public abstract class SharedCodes : BettingEndpoints
{
    /// <summary>The lobby offers an update when the server names a higher version.</summary>
    public const int myversion = 16;

    public const string app = "Ulvanta";
    public const string Begins = "Begins";
    public const string Stops = "Stops";
    public const string waitingforthenextround = "waiting for the next round ";

    // Poker hands, best first.
    public const int ROYAL_FLUSH = 1;
    public const int STRAIGHT_FLUSH = 2;
    public const int FOUR_OF_A_KIND = 3;
    public const int FULL_HOUSE = 4;
    public const int FLUSH = 5;
    public const int STRAIGHT = 6;
    public const int THREE_OF_KIND = 7;
    public const int TWO_PAIR = 8;
    public const int PAIR = 9;
    public const int HIGH_CARD = 10;

    // Teen patti hands.
    public const int INVALID = 0;
    public const int SET = 1;
    public const int PURE_SEQUENCE = 2;
    public const int SEQUENCE = 3;
    public const int COLOR = 4;
    public const int TPPAIR = 5;
    public const int TPHIGH_CARD = 6;

    // Jackpot teen patti spots, highest first.
    public const int jktset = 6;
    public const int jktpureeq = 5;
    public const int jktseq = 4;
    public const int jktcolor = 3;
    public const int jktpair = 2;
    public const int jkthigh = 1;

    // Colour prediction bets.
    public const int green = 10;
    public const int violet = 11;
    public const int red = 12;
    public const int small = 15;
    public const int big = 16;

    // Baccarat bets.
    public const int PLAYER_VALUE = 0;
    public const int BANKER_VALUE = 1;
    public const int TIE_VALUE = 2;
    public const int PLAYER_PAIR_VALUE = 3;
    public const int BANKER_PAIR_VALUE = 4;
}
