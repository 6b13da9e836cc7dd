/*
 * Maps each sound's name to a clip that is made on demand and then kept for the life of the
 * program. Find looks the name up and reads its Lazy; the first read runs the recipe, which
 * records a Track, and ToClip scales that to the peak given in the table. Later reads return the
 * same AudioClip. A new sound needs a constant here, a recipe, and an entry in Clips that joins
 * them with a peak.
 */
namespace Ulvanta.Art;

/// <summary>The music and the effects, by file name. No such files ship: each is synthesised once, when first asked for.</summary>
public static class Sounds
{
    /// <summary>
    /// These names are the keys of Clips. A name without an entry there makes Find return null, and
    /// two entries with the same name make the dictionary's constructor throw, which leaves Find
    /// and FileNames unusable.
    /// </summary>
    public const string Background = "background.mp3";
    public const string ButtonClick = "button-click.wav";
    public const string InputClick = "input-click.mp3";
    public const string CardFlip = "card-flip.mp3";
    public const string CoinDrop = "coin-drop-sound.mp3";
    public const string CoinDistribute = "coin-distribute.mp3";
    public const string PlaceBet = "place-bet.mp3";
    public const string StopBet = "stop-bet.mp3";
    public const string Win = "win.mp3";
    public const string Lost = "lost.mp3";
    public const string HighlightWin = "highlight-win.wav";
    public const string DragonShout = "dragon-shout.mp3";
    public const string TigerAttack = "tiger-attack.mp3";
    public const string CoinFlip = "coin-flip.mp3";
    public const string SpinWheel = "spin-wheel.mp3";
    /// <summary>
    /// Names are matched exactly, capitals and underscores included: "Wheel_Sound.wav" would find
    /// nothing.
    /// </summary>
    public const string WheelRotate = "wheel_sound.wav";
    public const string RouletteClock = "ClockRoulette.wav";
    public const string Ticking = "ticking.wav";
    public const string Dice = "diceplay.mp3";
    public const string RacingCar = "racing-car-sound-effect.mp3";
    public const string Chip = "chip.wav";
    public const string PlaneTakeOff = "plane-takeoff.wav";
    public const string PlaneCrash = "plane-crash.wav";
    public const string ReelSpin = "spin-sound-slot.wav";

    // The peaks are the balance between the sounds: what is heard all the time stays well under what marks an event.
    static readonly Dictionary<string, Lazy<AudioClip>> Clips = new(
    [
        Recipe(Background, LoungeMusic.Record, peak: 0.3f),
        Recipe(ButtonClick, EffectRecipes.ButtonClick, peak: 0.35f),
        Recipe(InputClick, EffectRecipes.InputClick, peak: 0.25f),
        Recipe(CardFlip, EffectRecipes.CardFlip, peak: 0.4f),
        Recipe(CoinDrop, EffectRecipes.CoinDrop, peak: 0.45f),
        Recipe(CoinDistribute, EffectRecipes.CoinDistribute, peak: 0.5f),
        Recipe(PlaceBet, EffectRecipes.PlaceBet, peak: 0.5f),
        Recipe(StopBet, EffectRecipes.StopBet, peak: 0.5f),
        Recipe(Win, EffectRecipes.Win, peak: 0.65f),
        Recipe(Lost, EffectRecipes.Lost, peak: 0.4f),
        Recipe(HighlightWin, EffectRecipes.HighlightWin, peak: 0.4f),
        Recipe(DragonShout, EffectRecipes.DragonShout, peak: 0.6f),
        Recipe(TigerAttack, EffectRecipes.TigerAttack, peak: 0.6f),
        Recipe(CoinFlip, EffectRecipes.CoinFlip, peak: 0.35f),
        Recipe(SpinWheel, EffectRecipes.SpinWheel, peak: 0.4f),
        Recipe(WheelRotate, EffectRecipes.WheelRotate, peak: 0.4f),
        Recipe(RouletteClock, EffectRecipes.RouletteClock, peak: 0.4f),
        Recipe(Ticking, EffectRecipes.Ticking, peak: 0.35f),
        Recipe(Dice, EffectRecipes.Dice, peak: 0.5f),
        Recipe(RacingCar, EffectRecipes.RacingCar, peak: 0.4f),
        Recipe(Chip, EffectRecipes.Chip, peak: 0.45f),
        Recipe(PlaneTakeOff, EffectRecipes.PlaneTakeOff, peak: 0.4f),
        Recipe(PlaneCrash, EffectRecipes.PlaneCrash, peak: 0.7f),
        Recipe(ReelSpin, EffectRecipes.ReelSpin, peak: 0.35f),
    ]);

    /// <summary>
    /// Listing the names synthesises nothing, since only a Lazy's value runs its recipe.
    /// </summary>
    public static IEnumerable<string> FileNames => Clips.Keys;

    /// <summary>The sound, or null for an unknown name. Any thread may call; the first call for a name is too slow for a frame.</summary>
    public static AudioClip? Find(string fileName) => Clips.GetValueOrDefault(fileName)?.Value;

    /// <summary>
    /// Wraps a recipe so that it does not run while the table is built. With this constructor, Lazy
    /// lets one thread run it while others that ask for the same name wait. An exception is kept as
    /// well, and thrown again at each later call for that name.
    /// </summary>
    static KeyValuePair<string, Lazy<AudioClip>> Recipe(string fileName, Func<Track> record, float peak) =>
        new(fileName, new(() =>
        {
            // Being inside the factory, this is reached only when a sound is really made, not when
            // a finished clip is fetched again.
            Stage.KeepOffFrames("Synthesising a sound");
            // ToClip divides by the loudest sample, so the gains in a recipe set only the balance
            // among its voices. A peak of 0.35 puts the loudest sample at about 11468 of 32767,
            // before the fade at the end.
            return record().ToClip(fileName, peak);
        }));
}
