namespace Ulvanta.Core;

/// <summary>"/content/catalogue.json" on the admin host: the groups that have a pack to download.</summary>
public sealed class ContentCatalogue
{
    public List<ContentGroup> groups = [];
}

public sealed class ContentGroup
{
    /// <summary>The key of the scene that the pack dresses, such as "Rummy_13.scene".</summary>
    public string key = "";

    /// <summary>The name of the pack, a zip file beside the catalogue.</summary>
    public string file = "";

    public long size;
    public string sha256 = "";
}
