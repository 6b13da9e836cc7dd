using System.Text;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection.Repositories;

namespace Ulvanta.Core;

/// <summary>The keys that protect the login token, as one secret in the system's store.</summary>
sealed class SecretKeyRing(ISecretStore secrets) : IXmlRepository
{
    public IReadOnlyCollection<XElement> GetAllElements() => [.. Load().Elements()];

    public void StoreElement(XElement element, string friendlyName) => Add([element]);

    /// <summary>
    /// Adds keys that it lacks and reads the whole back, so that nothing is let go of elsewhere before the store surely has it.
    /// </summary>
    public void Add(IReadOnlyCollection<XElement> elements)
    {
        var ring = Load();
        var known = ring.Elements().Select(Text).ToHashSet();
        ring.Add(elements.Where(element => !known.Contains(Text(element))));
        var written = Text(ring);
        secrets.Write(Encoding.UTF8.GetBytes(written));
        if (Text(Load()) != written)
            throw new SecretStoreException("The secret store did not keep the keys.");
    }

    static string Text(XElement element) => element.ToString(SaveOptions.DisableFormatting);

    XElement Load() => secrets.Read() is { } saved ? XElement.Parse(Encoding.UTF8.GetString(saved)) : new XElement("keys");
}
