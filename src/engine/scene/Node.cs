using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ulvanta.Engine;

/// <summary>
/// A box in the scene tree. A plain node lays its children out freely, each at its own anchor and position; rows,
/// columns and grids place theirs. Routines, tweens and subscriptions belong to a node and end when it is destroyed.
/// </summary>
public class Node : LayoutBox
{
    readonly List<Node> children = [];
    Action<bool>? turned;
    Action? destroyed;
    OwnedContext? context;

    public Node(params IEnumerable<Node> children) => Add(children);

    /// <summary>For tests and logs, and the spoken name of a control that shows no text.</summary>
    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The scene this node hangs in, once that scene is on the stage.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>On the stage and visible, along with all its ancestors.</summary>
    public bool IsShown { get; private set; }

    /// <summary>A hidden node is not drawn, takes no input and takes no room in a row or column.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                Parent?.InvalidateLayout();
                RefreshShown();
            }
        }
    } = true;

    public float Scale { get; set => Change(ref field, value); } = 1;

    /// <summary>A further scale for each axis, to squash, stretch or mirror.</summary>
    public Vector2 ScaleXY { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Degrees about the vertical axis: edge-on at 90, mirrored at 180.</summary>
    public float RotationY { get; set => Change(ref field, value); }

    /// <summary>The point that scaling and rotation leave in place, as a fraction of the size.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchors.Center;

    public float Opacity { get; set => Change(ref field, value); } = 1;

    /// <summary>Multiplies the colours of this node and all below it.</summary>
    public SKColor Tint { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>Stretched over the box, behind the children.</summary>
    public Sprite? Background { get; set => Repaint(ref field, value); }

    /// <summary>A plain fill, for hairlines and dimming.</summary>
    public SKColor BackColor { get; set => Repaint(ref field, value); } = SKColors.Transparent;

    /// <summary>The background covers the whole window instead of the box.</summary>
    public bool Bleeds { get; set => Repaint(ref field, value); }

    /// <summary>Children are cut off, and take no input, outside the box.</summary>
    public bool Clips { get; set => Change(ref field, value); }

    public float ClipRadius { get; set => Change(ref field, value); }

    /// <summary>When false, nothing in or below this node takes input, without looking any different.</summary>
    public bool Interactive { get; set => Change(ref field, value); } = true;

    /// <summary>The pointer does not reach what lies beneath this box.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>While shown, takes all input, pointer and keys, from everything drawn before it.</summary>
    public bool IsModal { get; set => Change(ref field, value); }

    /// <summary>What the back key (Esc) does while this node is shown. The frontmost node that has an answer gives it.</summary>
    public Action? Back { get; set; }

    /// <summary>The content does not fit the box. The tour treats that as a defect.</summary>
    public virtual bool Overflows => false;

    /// <summary>Where drawing may reach, in this node's own space. Only this area is repainted when the node changes.</summary>
    protected internal virtual SKRect PaintBounds => Box;

    /// <summary>Whether <see cref="Draw"/> paints anything.</summary>
    protected internal virtual bool HasContent => false;

    /// <summary>A widget's own scale and opacity for its hover, pressed and disabled looks, apart from the caller's.</summary>
    protected internal float Swell { get; protected set => Change(ref field, value); } = 1;

    protected internal float Dim { get; protected set => Change(ref field, value); } = 1;

    internal DrawnState Drawn;

    internal Tween?[]? Channels;

    internal OwnedContext Context => context ??= new OwnedContext(this);

    internal override List<Node> ChildList => children;

    private protected override LayoutBox? LayoutParent => Parent;

    internal Matrix3x2 ToParent
    {
        get
        {
            var scale = ScaleXY * (Scale * Swell);
            if (RotationY != 0)
            {
                scale.X *= MathF.Cos(float.DegreesToRadians(RotationY));
            }

            var pivot = Pivot * Size;
            var matrix = Matrix3x2.CreateScale(scale, pivot);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot);
            }

            matrix.Translation += TopLeft;
            return matrix;
        }
    }

    /// <summary>The enable notice: the node appeared, by its own doing or an ancestor's.</summary>
    public event Action? Shown;

    /// <summary>The disable notice. It also precedes <see cref="Destroyed"/>.</summary>
    public event Action? Hidden;

    /// <summary>A handler that comes too late runs at once, so a clean-up is never missed.</summary>
    public event Action Destroyed
    {
        add
        {
            if (IsDestroyed)
            {
                value();
            }
            else
            {
                destroyed += value;
            }
        }
        remove => destroyed -= value;
    }

    /// <summary>Puts the child in front of the others, taking it from its old parent.</summary>
    [OverloadResolutionPriority(1)]
    public T Add<T>(T child)
        where T : Node => Insert(int.MaxValue, child);

    public void Add(Node first, Node second, params Node[] more) => Add([first, second, .. more]);

    public void Add(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            Insert(int.MaxValue, node);
        }
    }

    public T Insert<T>(int index, T child)
        where T : Node
    {
        if (IsDestroyed || child.IsDestroyed)
        {
            child.Destroy();
            return child;
        }

        child.Unlink();
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        child.Parent = this;
        InvalidateLayout();
        child.RepaintAll();
        child.JoinScene(Scene);
        return child;
    }

    public void BringToFront() => Parent?.Add(this);

    /// <summary>Takes the node out of the tree alive, to be added again later.</summary>
    public void Detach()
    {
        Unlink();
        JoinScene(null);
    }

    /// <summary>Destroys every child.</summary>
    public void Clear()
    {
        while (children.Count > 0)
        {
            children[^1].Destroy();
        }
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Unlink();
        RefreshShown();
        Clear();
        Invoke(destroyed);
        (destroyed, turned, Shown, Hidden, Back, Scene) = (null, null, null, null, null, null);
    }

    /// <summary>Calls <paramref name="arrange"/> with true for portrait when the node joins a scene and whenever that scene turns.</summary>
    public void WhenTurned(Action<bool> arrange)
    {
        turned += arrange;
        if (Scene is { } scene)
        {
            arrange(scene.IsPortrait);
        }
    }

    /// <summary>Runs a handler on this node's behalf: an error is logged, and whatever it awaits ends with the node.</summary>
    public void Invoke(Action? handler)
    {
        if (handler is not null)
        {
            Context.Execute(static state => ((Action)state!)(), handler);
        }
    }

    /// <summary>Asks for <see cref="Draw"/> to be called again.</summary>
    public void Redraw()
    {
        Touch();
        Drawn.Stale = true;
    }

    /// <summary>Whether a point in this node's own space lies on it.</summary>
    public virtual bool Covers(Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X < Size.X && point.Y < Size.Y;

    /// <summary>Paints within <see cref="PaintBounds"/>, above the background and below the children.</summary>
    protected internal virtual void Draw(DrawContext draw)
    {
    }

    /// <summary>Sets a property that changes what the node paints.</summary>
    protected bool Repaint<T>(ref T field, T value)
    {
        var changed = Change(ref field, value);
        Drawn.Stale |= changed;
        return changed;
    }

    private protected void JoinScene(Scene? scene)
    {
        if (Scene != scene)
        {
            SetScene(scene);
            if (scene is not null)
            {
                Turn(scene.IsPortrait);
            }
        }

        RefreshShown();
    }

    private protected void Turn(bool portrait)
    {
        turned?.Invoke(portrait);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Turn(portrait);
        }
    }

    void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
        {
            child.SetScene(scene);
        }
    }

    void Unlink()
    {
        Touch();
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    void RepaintAll()
    {
        Drawn.Stale = true;
        foreach (var child in children)
        {
            child.RepaintAll();
        }
    }

    void RefreshShown()
    {
        var shown = Visible && !IsDestroyed && (Parent?.IsShown ?? Scene == this);
        if (shown == IsShown)
        {
            return;
        }

        IsShown = shown;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshShown();
        }

        Invoke(shown ? Shown : Hidden);
    }
}
