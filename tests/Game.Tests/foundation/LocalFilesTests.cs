using Game.Foundation.Storage;

namespace Game.Tests.Foundation;

public sealed class LocalFilesTests : IDisposable
{
    private const string DefaultsJson = "{\"yinxiao\":1,\"bgm\":1,\"neizhengsave\":1,\"shenname\":\"\",\"kaname\":\"\"}";

    private readonly GameTestWorld _t = new();

    public LocalFilesTests() => DataManager.adlibaoXORKey = "TestKey123456";

    public void Dispose() => _t.Dispose();

    private string SettingsFile => _t.DataFile(DataManager.settingdataname);

    private string AdFile => _t.DataFile(DataManager.adlibaosettingdataname);

    [Fact]
    public void Files_live_in_the_data_folder_under_t_name_kx()
    {
        Assert.Equal(_t.Paths.PersistentDataPath + "/tSettingDataDVFor888.kx", DataManager.GetFilePath("SettingDataDVFor888"));
        Assert.Equal(Path.GetFullPath(AdFile), Path.GetFullPath(DataManager.GetFilePath("AdLiBaoSettingDVFor668")));
    }

    [Fact]
    public void First_run_settings_are_the_defaults_and_the_file_is_written()
    {
        var s = DataManager.GetSettingData();

        Assert.Equal((1, 1, 1, "", ""), (s.yinxiao, s.bgm, s.neizhengsave, s.shenname, s.kaname));
        Assert.Equal(DefaultsJson, File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void Saved_settings_are_read_back_from_the_file()
    {
        DataManager.SaveSettingData(new SettingData { yinxiao = 0, bgm = 2, neizhengsave = 0, shenname = "曹操", kaname = "k" });

        var s = DataManager.GetSettingData();

        Assert.Equal((0, 2, 0, "曹操", "k"), (s.yinxiao, s.bgm, s.neizhengsave, s.shenname, s.kaname));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"yinxiao\":0,")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"yinxiao\":\"off\"}")]
    public void Settings_file_that_is_not_a_settings_record_loads_as_the_defaults_and_is_rewritten(string content)
    {
        File.WriteAllText(SettingsFile, content);

        var s = DataManager.GetSettingData();

        Assert.Equal((1, 1), (s.yinxiao, s.bgm));
        Assert.Equal(DefaultsJson, File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void First_run_ad_point_file_is_created_with_no_points()
    {
        var first = DataManager.GetAdLiBaoSettingData();

        Assert.NotNull(first);
        Assert.Equal(0, first.adlibaomodel.adcount);
        Assert.True(File.Exists(AdFile));
        Assert.Equal(0, DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount);
    }

    [Fact]
    public void Counter_saved_is_loaded_again_and_the_saved_record_is_left_with_an_empty_counter()
    {
        var data = DataManager.GetAdLiBaoSettingData()!;
        var counter = data.adlibaomodel;
        counter.adcount = 3;

        Assert.True(DataManager.SaveAdLiBaoSettingData(data));

        Assert.NotSame(counter, data.adlibaomodel);
        Assert.Equal(0, data.adlibaomodel.adcount);
        var text = File.ReadAllText(AdFile);
        Assert.Contains("\"adlibaomodel\":{\"adcount\":0}", text);
        Assert.DoesNotContain("\"adcount\":3", text);

        var loaded = DataManager.GetAdLiBaoSettingData()!;
        Assert.Equal(3, loaded.adlibaomodel.adcount);

        // Spending one point follows the same load, change, save pattern.
        loaded.adlibaomodel.adcount--;
        DataManager.SaveAdLiBaoSettingData(loaded);
        Assert.Equal(2, DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount);
    }

    [Fact]
    public void Any_one_changed_character_makes_every_load_of_the_ad_point_file_null()
    {
        var data = DataManager.GetAdLiBaoSettingData()!;
        data.adlibaomodel.adcount = 7;
        DataManager.SaveAdLiBaoSettingData(data);
        var original = File.ReadAllText(AdFile);

        for (var i = 0; i < original.Length; i++)
        {
            foreach (var replacement in Replacements(original[i]))
            {
                var edited = original[..i] + replacement + original[(i + 1)..];
                File.WriteAllText(AdFile, edited);

                Assert.True(DataManager.GetAdLiBaoSettingData() is null, $"edit at {i} to '{replacement}' loaded: {edited}");
                Assert.Null(DataManager.GetAdLiBaoSettingData());
                Assert.Equal(edited, File.ReadAllText(AdFile));
            }
        }

        File.WriteAllText(AdFile, original);
        Assert.Equal(7, DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount);
    }

    private static IEnumerable<char> Replacements(char c)
    {
        var toggled = char.IsUpper(c) ? char.ToLowerInvariant(c) : char.ToUpperInvariant(c);
        var shifted = (char)(c ^ 1);
        return new[] { toggled, shifted, '0' }.Where(r => r != c).Distinct();
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("{\"key\":\"0000000000000000\",")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"key\":null,\"adlibao\":null,\"adlibaomodel\":null}")]
    public void Ad_point_file_that_is_not_the_record_fails_its_check_and_is_left_alone(string content)
    {
        File.WriteAllText(AdFile, content);

        Assert.Null(DataManager.GetAdLiBaoSettingData());
        Assert.Equal(content, File.ReadAllText(AdFile));
    }

    [Fact]
    public void Ad_point_file_scrambled_with_another_key_fails_its_check()
    {
        DataManager.GetAdLiBaoSettingData();
        DataManager.adlibaoXORKey = "OtherKy654321";

        Assert.Null(DataManager.GetAdLiBaoSettingData());
    }

    [Fact]
    public void Save_slots_are_written_read_and_deleted_by_id()
    {
        Assert.Null(DataManager.GetCunDangData("slot1"));
        Assert.Equal("", DataManager.GetCunDangDataJson("slot1"));

        Assert.True(DataManager.SaveCunDangData(new CunDangData { dataId = "slot1" }));

        Assert.Equal("slot1", DataManager.GetCunDangData("slot1")!.dataId);
        Assert.Equal("{\"dataId\":\"slot1\"}", DataManager.GetCunDangDataJson("slot1"));
        DataManager.DeleteCunDangDataById("slot1");
        Assert.Null(DataManager.GetCunDangData("slot1"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("a\nb")]
    public void Save_slot_ids_that_are_not_plain_names_touch_no_file(string id)
    {
        Assert.False(DataManager.SaveCunDangData(new CunDangData { dataId = id }));
        Assert.Null(DataManager.GetCunDangData(id));
        Assert.Equal("", DataManager.GetCunDangDataJson(id));
        DataManager.DeleteCunDangDataById(id);
        Assert.Empty(Directory.EnumerateFiles(_t.DataFolder, "*.kx", SearchOption.AllDirectories));
        Assert.Throws<ArgumentException>(() => DataManager.GetFilePath(id));
    }
}
