namespace Vortelline.Tests.Support;

/// <summary>Counts the writes of the save file from its creation until it is disposed; the previous save written beside it is part of the same save.</summary>
public sealed class SaveWriteCounter : IDisposable
{
    public SaveWriteCounter() => AtomicFile.interceptForTests = stream =>
    {
        string name = Path.GetFileName(((FileStream)stream).Name);
        if (name.StartsWith("GameData.dat.", StringComparison.Ordinal) && !name.StartsWith("GameData.dat.prev", StringComparison.Ordinal)) Writes++;
        return stream;
    };

    public int Writes { get; private set; }

    public void Dispose() => AtomicFile.interceptForTests = null;
}
