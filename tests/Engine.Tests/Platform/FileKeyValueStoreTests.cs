/*
 * Exercises a key-value store that keeps its values in memory and writes them to a JSON file only
 * on Save. Tests open a second store on the same path to see what reached the disk. Damaged
 * content and failed writes must end in one warning through the optional callback, not in an
 * exception, and the store must stay usable afterwards.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class FileKeyValueStoreTests
{
    [Fact]
    public void ValuesSurviveARestartOnlyAfterSave()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var store = new FileKeyValueStore(path);
        store.SetString("qdvuser", "{\"user\":\"张三\"}");
        store.SetInt("volume", -7);
        // Setting values touches memory only, so the file must not exist until Save runs.
        Assert.False(File.Exists(path));

        store.Save();
        var reopened = new FileKeyValueStore(path);

        Assert.Equal("{\"user\":\"张三\"}", reopened.GetString("qdvuser"));
        Assert.Equal(-7, reopened.GetInt("volume"));
        Assert.True(reopened.HasKey("volume"));
    }

    [Fact]
    public void AbsentKeysGiveEmptyTextOrTheDefault()
    {
        using var dir = new TempFolder();
        var store = new FileKeyValueStore(dir.File("prefs.json"));
        store.SetInt("n", 3);
        store.SetString("s", "x");

        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(5, store.GetInt("missing", 5));
        Assert.Equal("", store.GetString("n"));     // a number is not a text
        Assert.Equal(9, store.GetInt("s", 9));      // nor a text a number
        Assert.False(store.HasKey("missing"));
    }

    [Fact]
    public void DeletedAndReplacedKeysAreGoneAfterRestart()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var store = new FileKeyValueStore(path);
        store.SetString("a", "first");
        store.SetString("b", "b");
        store.Save();
        // The second round replaces one key and deletes another that are both already on disk, so
        // Save has to rewrite the old content and not merely add to it.
        store.SetString("a", "second");
        store.DeleteKey("b");
        store.Save();

        var reopened = new FileKeyValueStore(path);
        Assert.Equal("second", reopened.GetString("a"));
        Assert.False(reopened.HasKey("b"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("\u0000\u0001\u00ff")]
    public void ADamagedFileLoadsEmptyAndIsKeptAside(string content)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, content);
        var warnings = new List<string>();

        // The four contents cover broken JSON, valid JSON whose root is an array and not an
        // object, an empty file, and control characters. Each must load as an empty store.
        var store = new FileKeyValueStore(path, warnings.Add);

        Assert.False(store.HasKey("a"));
        Assert.Single(warnings);
        // The old content must survive under the added suffix, because the Save below writes a new
        // file at the original path.
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
        store.SetString("a", "fresh");
        store.Save();
        Assert.Equal("fresh", new FileKeyValueStore(path).GetString("a"));
    }

    [Fact]
    public void ValuesOfUnknownKindsAreSkipped()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        // 1e40 is a JSON number far beyond the int range and {} is neither text nor number. Both
        // are dropped without losing their neighbours "s" and "n".
        File.WriteAllText(path, "{\"s\":\"x\",\"big\":1e40,\"o\":{},\"n\":4}");

        var store = new FileKeyValueStore(path);

        Assert.Equal(("x", 4, false, false), (store.GetString("s"), store.GetInt("n"), store.HasKey("big"), store.HasKey("o")));
    }

    [Fact]
    public void ARefusedSaveIsLoggedAndKeepsTheValues()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        Directory.CreateDirectory(path); // a folder stands where the file should go
        var warnings = new List<string>();
        var store = new FileKeyValueStore(path, warnings.Add);
        store.SetString("x", "y");

        store.Save();

        // The list collects from construction onwards, so opening the store and saving it may give
        // only one warning between them.
        Assert.Single(warnings);
        Assert.Equal("y", store.GetString("x"));
    }
}
