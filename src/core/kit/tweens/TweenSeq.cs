namespace Ulvanta.Core;

/// <summary>Steps, one after another. A step is handed the callback with which it says that it is done.</summary>
public sealed class TweenSeq
{
    readonly List<Action<Action>> steps = [];
    Action? completed;

    // Counts the runs, so that a step of a broken run that finishes late cannot push the next run on.
    int run;

    public bool IsComplete { get; private set; }

    public void Add(Action<Action> step) => steps.Add(step);

    public void Remove(Action<Action> step) => steps.Remove(step);

    public void Clear() => steps.Clear();

    public void OnComplete(Action? callBack) => completed = callBack;

    public void Start()
    {
        IsComplete = false;
        Play([.. steps], 0, ++run, () =>
        {
            IsComplete = true;
            completed?.Invoke();
        });
    }

    /// <summary>Plays the steps over and over, with the completion callback after each pass.</summary>
    public void StartCycle()
    {
        if (steps.Count == 0) return;
        var (lap, mine) = (steps.ToArray(), ++run);
        Play(lap, 0, mine, Again);

        void Again()
        {
            Play(lap, 0, mine, Again);
            completed?.Invoke();
        }
    }

    /// <summary>Stops for good and forgets the steps. The completion callback does not run.</summary>
    public void Break()
    {
        run++;
        Clear();
    }

    void Play(Action<Action>[] lap, int index, int mine, Action atEnd)
    {
        if (mine != run) return;
        if (index == lap.Length) atEnd();
        else lap[index](() => Play(lap, index + 1, mine, atEnd));
    }
}

/// <summary>Sequences, one after another. It takes over their completion callbacks.</summary>
public sealed class TweenSeqGruop
{
    readonly List<TweenSeq> sequences = [];
    Action? completed;

    public void Add(TweenSeq sequence) => sequences.Add(sequence);

    public void OnComplete(Action? callBack) => completed = callBack;

    public void Start()
    {
        foreach (var (sequence, next) in sequences.Zip(sequences.Skip(1))) sequence.OnComplete(next.Start);
        sequences.LastOrDefault()?.OnComplete(() => completed?.Invoke());
        sequences.FirstOrDefault()?.Start();
    }
}

/// <summary>Steps that run side by side, with one callback when all are done. It serves one run.</summary>
public sealed class ParallelTween
{
    readonly List<Action<Action>> steps = [];
    int ended;

    public void Add(Action<Action> step) => steps.Add(step);

    public void Start(Action? completeAction)
    {
        if (steps.Count == 0) completeAction?.Invoke();
        foreach (var step in steps.ToArray())
        {
            step(() =>
            {
                if (++ended == steps.Count) completeAction?.Invoke();
            });
        }
    }
}
