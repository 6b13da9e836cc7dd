using System.Globalization;

namespace Ulvanta.Roulette.Unplaced;

/// <summary>
/// A player's panel: name, credits, avatar and rim, a ready mark, and a countdown rim that empties over the player's turn.
/// Time is handed in, so the rim reads the same in a test as on screen.
/// </summary>
public sealed class AvatarInfo
{
    const string NeutralRim = "Avatars/neutralRim";
    const string PlayerRim = "Avatars/playerRim";

    TimeSpan timerStart;
    TimeSpan totalTime;

    public AvatarInfo() => ResetInfo();

    public string Name { get; private set; } = "";

    public string Credits { get; private set; } = "";

    public string Avatar { get; private set; } = "";

    public string Rim { get; private set; } = NeutralRim;

    public bool Ready { get; set; }

    public bool AvatarInteractable { get; set; }

    public bool TimerOn { get; private set; }

    public void SetName(string name) => Name = name;

    /// <summary>Credits show as whole amounts: the panel is too small for cents.</summary>
    public void SetCredits(decimal credits) => Credits = "$" + decimal.Truncate(credits).ToString(CultureInfo.InvariantCulture);

    /// <summary>Picks a picture; an index below 0 falls back to the first one rather than to a missing picture.</summary>
    public void SetAvatar(int index) =>
        Avatar = string.Format(CultureInfo.InvariantCulture, "Avatars/avatar{0}", Math.Max(0, index));

    public void SetRim(bool isPlayer) => Rim = isPlayer ? PlayerRim : NeutralRim;

    public void StartTimer(TimeSpan seconds, TimeSpan now)
    {
        totalTime = seconds;
        timerStart = now;
        TimerOn = seconds > TimeSpan.Zero;
    }

    public void StopTimer() => TimerOn = false;

    /// <summary>How full the countdown rim is at <paramref name="now"/>: 1 when the timer starts, 0 once it has run out.</summary>
    public float TimerFill(TimeSpan now)
    {
        if (!TimerOn)
        {
            return 0;
        }

        var left = 1 - (now - timerStart) / totalTime;
        return (float)Math.Clamp(left, 0, 1);
    }

    public void ResetInfo()
    {
        Name = "NickName";
        Credits = "$ -";
        AvatarInteractable = true;
        Ready = false;
        SetRim(isPlayer: false);
        SetAvatar(1);
        StopTimer();
    }
}
