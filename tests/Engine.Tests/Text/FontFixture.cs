using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>The shipped fonts, loaded once for every test that measures with them.</summary>
public sealed class FontFixture : IDisposable
{
    public FontFixture()
    {
        Library = FontLibrary.LoadDefault();
        Measurer = new FontStashTextMeasurer(Library);
    }

    public FontLibrary Library { get; }
    public FontStashTextMeasurer Measurer { get; }

    public void Dispose() => Library.Dispose();
}

[CollectionDefinition(Name)]
public sealed class FontCollection : ICollectionFixture<FontFixture>
{
    public const string Name = "fonts";
}
