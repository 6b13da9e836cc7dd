/*
 * Creates a uniquely named folder and deletes it with all its contents on `Dispose`.
 */
namespace Ulvanta.Tests.Core;

sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("ulvanta-").FullName;

    public string this[string name] => Path.Combine(Root, name);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
