namespace Ulvanta.Harness;

/// <summary>Taps, drags, types, resizes and leaves with no plan, the same for the same seed.</summary>
public sealed class RandomPlayer(Player player, int seed)
{
    /// <summary>Typed only into masked fields, so that finding it in the log proves a leak.</summary>
    public const string Password = "Tr0ub4dor-secret";

    static readonly string[] Entries =
        ["100", "500", "9876543210", "123456", "0", "-5", "1.5", "99999999999999999999999999999999", "ravi@example.com", "नमस्ते 🙂", " ", "../../x", "TXN48151623"];

    static readonly SKSizeI[] Windows = [new(1280, 720), new(720, 1280), new(1000, 1000), new(640, 360), new(1500, 640)];
    static readonly Key[] Keys = [Key.Tab, Key.Tab, Key.Tab, Key.Enter, Key.Space, Key.Down, Key.Left, Key.End, Key.Backspace];

    /// <summary>Controls that end a visit. They are mostly passed over, or the player would never get far into a screen.</summary>
    static readonly string[] Exits = ["Back", "Close", "Leave", "Exit", "Quit", "Sign Out", "Log Out", "Logout", "Drop"];

    readonly Random random = new(seed);

    /// <summary>How many things of each kind the player has done.</summary>
    public SortedDictionary<string, int> Counts { get; } = [];

    /// <summary>Does one thing: at most one tap, or one press of a key that could stand for a tap.</summary>
    public void Act()
    {
        var (name, act) = random.Next(100) switch
        {
            < 58 => ("taps", (Action)TapAControl),
            < 64 => ("taps", () => player.TapAt(Anywhere())),
            < 76 => ("drags", () => player.Drag(SomeControl()?.Pixel ?? Anywhere(), SomeControl()?.Pixel ?? Anywhere())),
            < 82 => ("entries", TypeIntoAField),
            < 92 => ("keys", () => player.Press(Any(Keys))),
            < 95 => ("scrolls", () => player.Stage.Input.Wheel(Anywhere(), new Vector2(0, random.Next(-9, 4)))),
            < 97 => ("resizes", Resize),
            < 98 => ("returns", player.Stage.ReturnToForeground),
            _ => ("escapes", () => player.Press(Key.Escape)),
        };
        player.Stage.MakeCurrent();
        act();
        Counts[name] = Counts.GetValueOrDefault(name) + 1;
    }

    /// <summary>Mostly a blink, so that replies are still under way at the next tap; now and then long enough for a round to pass.</summary>
    public float Pause() => 3 * MathF.Pow(random.NextSingle(), 4);

    T Any<T>(IReadOnlyList<T> things) => things[random.Next(things.Count)];

    Vector2 Anywhere() => new(random.Next(player.Stage.WindowSize.Width), random.Next(player.Stage.WindowSize.Height));

    (Control Control, Vector2 Pixel)? SomeControl(Func<Control, bool>? wanted = null)
    {
        Control[] controls = [.. player.All<Control>().Where(control => control is not ScrollView && wanted?.Invoke(control) != false)];
        random.Shuffle(controls);
        foreach (var control in controls)
        {
            if (Hands.Aim(control) is { } pixel)
            {
                return (control, pixel);
            }
        }

        return null;
    }

    void TapAControl()
    {
        var mayLeave = random.Next(6) == 0;
        bool Stays(Control control) => !Exits.Contains(control.Name != "" ? control.Name : (control as Button)?.Text, StringComparer.OrdinalIgnoreCase);
        if (SomeControl(control => mayLeave || Stays(control)) is var (_, pixel))
        {
            player.TapAt(pixel);
        }
    }

    void TypeIntoAField()
    {
        if (SomeControl(control => control is TextField) is (TextField field, var pixel))
        {
            player.TapAt(pixel);
            player.Press(Key.A, Modifiers.Control);
            player.Type(field.Masked ? Password : Any(Entries));
        }
    }

    void Resize()
    {
        var window = Any(Windows);
        player.Stage.Resize(window.Width, window.Height);
    }
}
