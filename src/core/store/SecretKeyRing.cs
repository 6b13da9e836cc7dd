using System.Text;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection.Repositories;

namespace Ulvanta.Core;

/// <summary>The keys that protect the login token, as one secret in the system's store.</summary>
sealed class SecretKeyRing(ISecretStore secrets) : IXmlRepository
{
    public IReadOnlyCollection<XElement> GetAllElements() => [.. Load().Elements()];

    public void StoreElement(XElement element, string friendlyName) => Add([element]);

    /// <summary>Adds keys and reads them back, so that nothing is let go of elsewhere before the store surely has it.</summary>
    public void Add(IReadOnlyCollection<XElement> elements)
    {
        var ring = Load();
        ring.Add(elements);
        var written = ring.ToString(SaveOptions.DisableFormatting);
        secrets.Write(Encoding.UTF8.GetBytes(written));
        if (Load().ToString(SaveOptions.DisableFormatting) != written)
            throw new SecretStoreException("The secret store did not keep the keys.");
    }

    XElement Load() => secrets.Read() is { } saved ? XElement.Parse(Encoding.UTF8.GetString(saved)) : new XElement("keys");
}
