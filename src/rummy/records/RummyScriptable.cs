namespace Ulvanta.Rummy.Records;

/// <summary>What the private-table panel leaves for the table that it opens. It lasts for the run.</summary>
public sealed class RummyScriptable
{
    public static RummyScriptable Instance =>
        RunningApp.Current.Find<RummyScriptable>() ?? RunningApp.Current.Provide(new RummyScriptable());

    /// <summary>The code of the private table that was created or joined last.</summary>
    public string tableCode { get; set; } = "";
}
