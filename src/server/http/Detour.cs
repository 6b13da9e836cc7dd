namespace Ulvanta.Server;

/// <summary>
/// What a handler returns when its reply needs slow work first, such as hashing a password. The work runs outside the
/// gate, so that nobody but its own caller waits for it, and its result is taken back behind the gate. Whatever the work
/// relied on may have changed in between, so <see cref="Then"/> checks it again.
/// </summary>
sealed class Detour(string caller, Func<object> work, Func<object, object> then)
{
    /// <param name="caller">Whose work it is, so that each caller's work takes its turn with everybody else's.</param>
    public static Detour Via<T>(string caller, Func<T> work, Func<T, object> then)
        where T : notnull => new(caller, () => work(), done => then((T)done));

    public string Caller => caller;

    /// <summary>Runs outside the gate: it may read only what was handed to it.</summary>
    public object Work() => work();

    /// <summary>Runs behind the gate, and returns the reply, or another detour.</summary>
    public object Then(object done) => then(done);
}
