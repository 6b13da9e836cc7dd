namespace Ulvanta.Tests;

/// <summary>
/// Tests that measure time on the real clock, or wait on real processes and sockets, run in here, one at a time and after
/// the rest: a machine busy with the whole suite would stretch what they measure whatever the code did.
/// </summary>
[CollectionDefinition(nameof(AloneOnTheClock), DisableParallelization = true)]
public sealed class AloneOnTheClock;
