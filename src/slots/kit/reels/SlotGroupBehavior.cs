namespace Ulvanta.Slots.Kit.Reels;

/// <summary>
/// One reel: a cylinder of tiles seen from the front, turned with eased rotations and stopped on a strip position.
/// It paints its tiles in 2D from the cylinder's geometry: tile k stands at the angle θ0 + k·a, at the height R·sin of that
/// angle, squeezed by its cosine, and the far half is not drawn.
/// </summary>
public sealed class SlotGroupBehavior : Node
{
    /// <summary>How far a tile narrows as it tilts away: our bend of the icon onto the drum.</summary>
    const float Bend = 0.3f;

    /// <summary>Squeezes come in this many steps, so that each tile picture is painted once for a handful of sizes.</summary>
    const int Squeezes = 24;

    /// <summary>Faster than this many tiles a second, a tile shows its blurred picture.</summary>
    const double BlurSpeed = 6;

    readonly List<SlotSymbol> cells = [];
    double rotationTiles, lastTiles, lastTime, speed;
    Action? finished;

    public SlotGroupBehavior(List<int> symbOrder, int windowSize = 3, float tileSizeX = 150, float tileSizeY = 120, float gapY = 8)
    {
        (this.symbOrder, this.windowSize, this.tileSizeX, this.tileSizeY, this.gapY) = (symbOrder, windowSize, tileSizeX, tileSizeY, gapY);
        Clips = true;
        Hidden += CancelRotation;
    }

    /// <summary>The symbol strip. Shared with whoever built the reel: entries it changes show on the tiles still to come in.</summary>
    public List<int> symbOrder { get; }

    public int windowSize { get; }

    public float tileSizeX { get; }

    public float tileSizeY { get; }

    public float gapY { get; }

    public ReelTiming Timing { get; set; } = new();

    public bool randomStartPosition { get; init; }

    /// <summary>When set, every spin stops at <see cref="simPos"/>.</summary>
    public bool simulate { get; set; }

    public int simPos { get; set; }

    /// <summary>The target of the running spin; −1 turns the reel on until <see cref="SetNextOrder"/> names one.</summary>
    public int NextOrderPosition { get; private set; }

    public int CurrOrderPosition => Tape.Position;

    public SymbolTape Tape { get; private set; } = null!;

    public IReadOnlyList<SlotIcon> Icons { get; private set; } = [];

    /// <summary>The window cells from the bottom up.</summary>
    public IReadOnlyList<SlotSymbol> rayCasters => cells;

    public SlotController? Slot { get; internal set; }

    public int tileCount => Tape.TileCount;

    public float anglePerTileDeg => 360f / tileCount;

    public float anglePerTileRad => MathF.Tau / tileCount;

    /// <summary>The radius at which tiles of this height and gap meet edge to edge.</summary>
    public float Radius => (tileSizeY + gapY) / 2 / MathF.Tan(anglePerTileRad / 2);

    /// <summary>The angle of the bottom cell, so that the window is centred on the axis.</summary>
    public float Theta0 => windowSize % 2 == 0 ? -anglePerTileRad / 2 - anglePerTileRad * (windowSize / 2 - 1) : -anglePerTileRad * (windowSize / 2);

    public bool IsTurning { get; private set; }

    /// <summary>Each symbol's share of the strip.</summary>
    public float[] SymbProbabilities => [.. Enumerable.Range(0, Icons.Count).Select(id => symbOrder.Count(entry => entry == id) / (float)symbOrder.Count)];

    protected override bool HasContent => true;

    /// <summary>The height that shows the window and a glimpse of the drum curving away above and below it.</summary>
    public float ViewHeight => 2 * Radius * MathF.Sin(Math.Min(MathF.PI / 2 * 0.92f, -Theta0 + anglePerTileRad * 1.45f));

    public void CreateSlotCylinder(IReadOnlyList<SlotIcon> icons, int tileCount)
    {
        Icons = icons;
        Tape = new SymbolTape(symbOrder, tileCount, windowSize);
        this.Sized(tileSizeX, ViewHeight);
        foreach (var cell in cells) cell.Destroy();
        cells.Clear();
        for (var i = 0; i < windowSize; i++)
        {
            var (centre, height) = CellPlace(i);
            cells.Add(Add(new SlotSymbol(this, i).CenteredAt(tileSizeX / 2, centre).Sized(tileSizeX, height)));
        }

        // A turning drum shows every tile at every squeeze: painted as the machine opens, and not one by one mid-spin.
        var sprites = icons.SelectMany(icon => new[] { icon.iconSprite, icon.iconBlur }).ToList();
        for (var step = 1; step <= Squeezes; step++) Stage.Prepare(sprites, TileSize((float)step / Squeezes));

        if (randomStartPosition) TurnAtOnce(Stage.Random.Next(symbOrder.Count));
    }

    /// <summary>The centre and squeezed height of a window cell at rest.</summary>
    public (float Centre, float Height) CellPlace(int cell)
    {
        var theta = Theta0 + cell * anglePerTileRad;
        return (ViewHeight / 2 - Radius * MathF.Sin(theta), tileSizeY * MathF.Cos(theta));
    }

    /// <summary>The cells that show the symbol, added to <paramref name="found"/>.</summary>
    public bool HasSymbolInAnyRayCaster(int id, List<SlotSymbol> found)
    {
        var before = found.Count;
        found.AddRange(cells.Where(cell => cell.IconID == id));
        return found.Count > before;
    }

    /// <summary>Kicks back, turns to the target through the strip and overshoots it a little, then calls back.</summary>
    public void NextRotateCylinderEase(RotationSettings rotation, int target, Action? completed)
    {
        CancelRotation();
        if (simulate) target = simPos;
        (NextOrderPosition, finished, IsTurning) = (target, completed, true);
        var (start, from) = (rotationTiles, Tape.Position);
        var perTile = anglePerTileDeg;
        var plan = SpinPlan.For(Tape, target < 0 ? Tape.Position : target, Timing, rotation, Stage.Random);

        SimpleTween.Value(this, 0, -plan.InAngle, plan.InTime).SetDelay(plan.StartDelay).SetEase(rotation.inRotType)
            .SetOnUpdate(degrees => TurnTo(start + degrees / perTile))
            .AddCompleteCallBack(() => Main(-plan.InAngle));

        void Main(float degreesFrom)
        {
            if (NextOrderPosition < 0)
            {
                // Whole strips, one after another, until somebody names the stop.
                var lap = symbOrder.Count;
                SimpleTween.Value(this, degreesFrom, lap * perTile, Math.Max(0.1f, plan.MainTime))
                    .SetOnUpdate(degrees => TurnTo(start + degrees / perTile))
                    .AddCompleteCallBack(() =>
                    {
                        start += lap;
                        Main(0);
                    });
                return;
            }

            var tiles = SpinPlan.TilesTo(from, NextOrderPosition, symbOrder.Count, Timing.spinSpeedMultiplier);
            var end = start + tiles;
            SimpleTween.Value(this, degreesFrom, tiles * perTile + plan.OutAngle, plan.MainTime).SetEase(rotation.mainRotateType)
                .SetOnUpdate(degrees => TurnTo(start + degrees / perTile))
                .AddCompleteCallBack(() => Settle(end));
        }

        void Settle(double end) =>
            SimpleTween.Value(this, plan.OutAngle, 0, plan.OutTime).SetEase(rotation.outRotType)
                .SetOnUpdate(degrees => TurnTo(end + degrees / perTile))
                .AddCompleteCallBack(() => Stop(end));
    }

    /// <summary>Names the stop of a reel that was started without one.</summary>
    public void SetNextOrder(int target) => NextOrderPosition = target;

    public void CancelRotation()
    {
        SimpleTween.ForceCancel(this);
        if (!IsTurning) return;
        IsTurning = false;
        TurnTo(Math.Round(rotationTiles));
        speed = 0;
        finished = null;
    }

    /// <summary>Shows a position at once, without turning.</summary>
    public void TurnAtOnce(int target) => Stop(Math.Round(rotationTiles) + SpinPlan.TilesTo(Tape.Position, target, symbOrder.Count, 0) % symbOrder.Count);

    protected override void Draw(DrawContext draw)
    {
        var a = anglePerTileRad;
        var fraction = (float)(rotationTiles - Tape.Steps);
        var still = !IsTurning;
        var blurred = speed > BlurSpeed;
        var (middle, radius) = (ViewHeight / 2, Radius);
        for (var offset = -windowSize - 2; offset <= 2 * windowSize + 2; offset++)
        {
            var theta = Theta0 + (offset - fraction) * a;
            if (MathF.Abs(theta) >= MathF.PI / 2 * 0.97f) continue;
            if (still && offset >= 0 && offset < windowSize && cells[offset].Lifted) continue;

            var squeeze = MathF.Round(MathF.Cos(theta) * Squeezes) / Squeezes;
            var size = TileSize(squeeze);
            var centre = middle - radius * MathF.Sin(theta);
            var icon = Icons[Tape.TileAt(offset)];
            var box = SKRect.Create((tileSizeX - size.X) / 2, centre - size.Y / 2, size.X, size.Y);
            draw.Sprite(blurred ? icon.iconBlur : icon.iconSprite, box, 0.25f + 0.75f * squeeze * squeeze);
        }
    }

    /// <summary>A tile tilted so far that its height shrinks to <paramref name="squeeze"/> of its own.</summary>
    Vector2 TileSize(float squeeze) => new(tileSizeX * (1 - Bend * (1 - squeeze)), tileSizeY * squeeze);

    void TurnTo(double tiles)
    {
        rotationTiles = tiles;
        Tape.StepTo((long)Math.Round(tiles, MidpointRounding.ToEven));
        if (Stage.Time > lastTime)
        {
            speed = Math.Abs(tiles - lastTiles) / (Stage.Time - lastTime);
            (lastTiles, lastTime) = (tiles, Stage.Time);
        }

        Redraw();
    }

    void Stop(double end)
    {
        IsTurning = false;
        TurnTo(end);
        speed = 0;
        var done = finished;
        finished = null;
        done?.Invoke();
    }
}
