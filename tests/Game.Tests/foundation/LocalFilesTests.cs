/*
 * Exercises DataManager's three kinds of local file: settings, the ad point counter and save
 * slots, against real files in a folder supplied by GameTestWorld. Settings that cannot be read
 * fall back to defaults, whereas the counter distinguishes an edited file, which is refused with
 * null, from a damaged one, which is set aside and restarted at 0. Counter tests usually go
 * through SaveCounter to get a valid file, alter its text, then load again. The scrambling key is
 * static, so the constructor sets it before each test.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Foundation.Framework;
using Game.Foundation.Storage;

namespace Game.Tests.Foundation;

/// <summary>
/// xUnit builds a new instance for each test case, so each case gets its own world, and Dispose
/// releases it afterwards.
/// </summary>
public sealed class LocalFilesTests : IDisposable
{
    /// <summary>
    /// Compared as exact text, so field order and the absence of whitespace matter as well as the
    /// values.
    /// </summary>
    private const string DefaultsJson = "{\"yinxiao\":1,\"bgm\":1,\"neizhengsave\":1,\"shenname\":\"\",\"kaname\":\"\"}";

    private readonly GameTestWorld _t = new();

    /// <summary>
    /// Has to be set before any counter file is made, because a file written under one key fails
    /// its check under another. One test here changes the key, and this assignment undoes that for
    /// the next.
    /// </summary>
    public LocalFilesTests() => DataManager.adlibaoXORKey = "TestKey123456";

    public void Dispose() => _t.Dispose();

    private string SettingsFile => _t.DataFile(DataManager.settingdataname);

    private string AdFile => _t.DataFile(DataManager.adlibaosettingdataname);

    [Fact]
    public void Files_live_in_the_data_folder_under_t_name_kx()
    {
        Assert.Equal(_t.Paths.PersistentDataPath + "/tSettingDataDVFor888.kx", DataManager.GetFilePath("SettingDataDVFor888"));
        // Both sides are normalised because the two paths may be built with different separators.
        Assert.Equal(Path.GetFullPath(AdFile), Path.GetFullPath(DataManager.GetFilePath("AdLiBaoSettingDVFor668")));
    }

    [Fact]
    public void First_run_settings_are_the_defaults_and_the_file_is_written()
    {
        // Loading has a side effect: with no file present, the defaults are also written to disk.
        var s = DataManager.GetSettingData();

        Assert.Equal((1, 1, 1, "", ""), (s.yinxiao, s.bgm, s.neizhengsave, s.shenname, s.kaname));
        Assert.Equal(DefaultsJson, File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void Saved_settings_are_read_back_from_the_file()
    {
        // Each number differs from its default or is a distinct value, so falling back to defaults
        // could not pass.
        DataManager.SaveSettingData(new SettingData { yinxiao = 0, bgm = 2, neizhengsave = 0, shenname = "曹操", kaname = "k" });

        var s = DataManager.GetSettingData();

        Assert.Equal((0, 2, 0, "曹操", "k"), (s.yinxiao, s.bgm, s.neizhengsave, s.shenname, s.kaname));
    }

    /// <summary>
    /// Covers empty text, broken or truncated JSON, valid JSON of the wrong shape, and a field of
    /// the wrong type. One bad field discards the whole record; nothing is salvaged.
    /// </summary>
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
        // The second load reads the file the first one created, which shows that a fresh file
        // passes its own check.
        Assert.Equal(0, DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount);
    }

    [Fact]
    public void Counter_saved_is_loaded_again_and_the_saved_record_is_left_with_an_empty_counter()
    {
        var data = DataManager.GetAdLiBaoSettingData()!;
        var counter = data.adlibaomodel;
        counter.adcount = 3;

        Assert.True(DataManager.SaveAdLiBaoSettingData(data));

        // Saving puts a new, empty counter object into the caller's record. The count survives in
        // scrambled form in adlibao, so the plain adlibaomodel on disk shows 0. Code that goes on
        // using the record after a save would see 0 points and must load again.
        Assert.NotSame(counter, data.adlibaomodel);
        Assert.Equal(0, data.adlibaomodel.adcount);
        var text = File.ReadAllText(AdFile);
        Assert.Contains("\"adlibaomodel\":{\"adcount\":0}", text);
        Assert.DoesNotContain("\"adcount\":3", text);

        var loaded = DataManager.GetAdLiBaoSettingData()!;
        Assert.Equal(3, loaded.adlibaomodel.adcount);

        // Spending one point follows the same load, change, save pattern.
        loaded.adlibaomodel.adcount--;
        // Works on the newly loaded record, not on data, whose counter was emptied by the earlier
        // save. 3 minus 1 gives 2.
        DataManager.SaveAdLiBaoSettingData(loaded);
        Assert.Equal(2, DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount);
    }

    /// <summary>
    /// Goes through the file position by position with up to three replacements each. A load may
    /// end in three ways: null for an edit, a restart from 0 for damage, or the untouched count of
    /// 7. Any other count fails the test.
    /// </summary>
    [Fact]
    public void Any_one_changed_character_is_refused_as_an_edit_or_starts_again_from_0_but_never_changes_the_count()
    {
        var original = SaveCounter(7);
        int edited = 0, damaged = 0;

        for (var i = 0; i < original.Length; i++)
        {
            foreach (var replacement in Replacements(original[i]))
            {
                // Each variant starts from the original text, so exactly one character differs and
                // changes do not build up.
                var changed = original[..i] + replacement + original[(i + 1)..];
                File.WriteAllText(AdFile, changed);

                // The null result has to be tested before the flag, since a refusal returns no
                // record to inspect.
                var loaded = DataManager.GetAdLiBaoSettingData(out var startedAgain);
                if (loaded is null)
                {
                    // An edit: every later load refuses too, and the file stays as it was found.
                    edited++;
                    // Loading again shows that a refusal is stable and does not repair or replace
                    // the file.
                    Assert.Null(DataManager.GetAdLiBaoSettingData());
                    Assert.Equal(changed, File.ReadAllText(AdFile));
                }
                else if (startedAgain)
                {
                    damaged++;
                    Assert.Equal(0, loaded.adlibaomodel.adcount);
                    // The suffix is fixed, so a later damaged file has to take the place of the
                    // earlier copy for this to hold.
                    Assert.Equal(changed, File.ReadAllText(AdFile + DataManager.DamagedSuffix));
                }
                else
                {
                    // Only a change that leaves every field's value alone (an escape's hex case) passes.
                    Assert.Equal(7, loaded.adlibaomodel.adcount);
                }
            }
        }

        // Without this, the loop would still pass if one of the two outcomes never occurred.
        Assert.True(edited > 0 && damaged > 0, $"{edited} edits, {damaged} damaged");
        // Putting the first text back shows that earlier refusals and restarts leave nothing
        // behind that blocks a good file.
        File.WriteAllText(AdFile, original);
        Assert.Equal(7, DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount);
    }

    [Fact]
    public void An_edited_digest_or_counter_is_refused_and_the_file_is_left_alone()
    {
        // Parsed once and cloned for each edit, so every edit is tried alone on a valid record.
        var record = JsonNode.Parse(SaveCounter(7))!;
        // The edits hit the digest, the scrambled counter and the plain counter in turn. The
        // second is scrambled with the right key and decodes properly, so what gives it away is
        // the digest no longer matching. The third changes a value that is 0 in a saved file.
        var edits = new Action<JsonNode>[]
        {
            r => r["key"] = "0123456789abcdef",
            r => r["adlibao"] = YCommMethod.Encrypt("{\"adcount\":99}", DataManager.adlibaoXORKey),
            r => r["adlibaomodel"]!["adcount"] = 99,
        };
        foreach (var edit in edits)
        {
            var changed = record.DeepClone();
            edit(changed);
            File.WriteAllText(AdFile, changed.ToJsonString());

            // All three stay readable records, so they must count as edits: null, no restart, no
            // set-aside copy.
            Assert.Null(DataManager.GetAdLiBaoSettingData(out var startedAgain));
            Assert.False(startedAgain);
            Assert.Equal(changed.ToJsonString(), File.ReadAllText(AdFile));
            Assert.False(File.Exists(AdFile + DataManager.DamagedSuffix));
        }
    }

    /// <summary>
    /// Formatting and escaping may change freely as long as the parsed field values are equal, so
    /// the check cannot be a digest of the raw file text.
    /// </summary>
    [Theory]
    [InlineData("trailing newline")]
    [InlineData("indented, other escaping")]
    [InlineData("every character escaped")]
    public void A_file_is_checked_by_its_fields_not_by_its_exact_text(string variant)
    {
        var original = SaveCounter(7);
        var text = variant switch
        {
            "trailing newline" => original + "\n",
            "indented, other escaping" => JsonNode.Parse(original)!.ToJsonString(new JsonSerializerOptions { WriteIndented = true }),
            _ => EscapeEveryCharacter(original),
        };
        // Makes sure the variant really differs; otherwise the case would prove nothing.
        Assert.NotEqual(original, text);
        File.WriteAllText(AdFile, text);

        Assert.Equal(7, DataManager.GetAdLiBaoSettingData(out var startedAgain)!.adlibaomodel.adcount);
        Assert.False(startedAgain);
    }

    /// <summary>The same record with the scrambled counter written as "\\uXXXX" escapes only, upper-case hex.</summary>
    private static string EscapeEveryCharacter(string fileText)
    {
        var record = JsonNode.Parse(fileText)!;
        var scrambled = record["adlibao"]!.GetValue<string>();
        var escaped = string.Concat(scrambled.Select(c => "\\u" + ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)));
        // Escapes assigned directly would have their backslashes escaped again by the serializer.
        // A plain marker is serialised first and then swapped for the finished escapes in the
        // output text.
        record["adlibao"] = "PLACEHOLDER";
        return record.ToJsonString().Replace("PLACEHOLDER", escaped, StringComparison.Ordinal);
    }

    /// <summary>
    /// Loads first because saving needs a record, and creates the file if there is none. Returns
    /// the exact text on disk, which callers use as their valid starting point.
    /// </summary>
    private string SaveCounter(int count)
    {
        var data = DataManager.GetAdLiBaoSettingData()!;
        data.adlibaomodel.adcount = count;
        Assert.True(DataManager.SaveAdLiBaoSettingData(data));
        return File.ReadAllText(AdFile);
    }

    /// <summary>
    /// Offers the other letter case, the character with its lowest bit flipped, and '0', leaving
    /// out duplicates and the character itself. For 'a' that is 'A', '`' and '0'; for '0' just '1'
    /// remains.
    /// </summary>
    private static IEnumerable<char> Replacements(char c)
    {
        var toggled = char.IsUpper(c) ? char.ToLowerInvariant(c) : char.ToUpperInvariant(c);
        var shifted = (char)(c ^ 1);
        return new[] { toggled, shifted, '0' }.Where(r => r != c).Distinct();
    }

    /// <summary>The content of a damaged file; made in the test, so that test discovery never holds 50 MB.</summary>
    private static byte[] DamagedContent(string damage)
    {
        static byte[] Text(string t) => Encoding.UTF8.GetBytes(t);
        switch (damage)
        {
            case "random bytes":
                var noise = new byte[700];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(12).NextBytes(noise);
                return noise;
            case "50 MB":
                var huge = new byte[50 * 1024 * 1024];
                // JSON allows trailing spaces, so the record copied to the front stays well
                // formed. The case expects a file of this size to be treated as damaged all the
                // same, not as an edit.
                Array.Fill(huge, (byte)' ');
                "{\"key\":\"0000000000000000\",\"adlibao\":\"\",\"adlibaomodel\":{\"adcount\":0}}"u8.CopyTo(huge);
                return huge;
            case "empty": return [];
            case "not JSON": return Text("garbage");
            case "cut short": return Text("{\"key\":\"0000000000000000\",");
            case "null": return Text("null");
            case "no fields": return Text("{}");
            case "null fields": return Text("{\"key\":null,\"adlibao\":null,\"adlibaomodel\":null}");
            case "wrong types": return Text("{\"key\":5,\"adlibao\":[],\"adlibaomodel\":\"x\"}");
            default: throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>
    /// The names are passed instead of the bytes, and DamagedContent turns them into content inside
    /// the test.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("not JSON")]
    [InlineData("cut short")]
    [InlineData("null")]
    [InlineData("no fields")]
    [InlineData("null fields")]
    [InlineData("wrong types")]
    [InlineData("random bytes")]
    [InlineData("50 MB")]
    public void A_damaged_ad_point_file_is_kept_beside_and_the_points_start_again_from_0(string damage)
    {
        var content = DamagedContent(damage);
        File.WriteAllBytes(AdFile, content);

        var loaded = DataManager.GetAdLiBaoSettingData(out var startedAgain);

        Assert.True(loaded is { adlibaomodel.adcount: 0 }, damage);
        Assert.True(startedAgain);
        // The copy must match byte for byte, including content that is not valid text.
        Assert.Equal(content, File.ReadAllBytes(AdFile + DataManager.DamagedSuffix));
        // The restart is reported once. The next load finds a usable file and counting goes on
        // from 0 to 1.
        var next = DataManager.GetAdLiBaoSettingData(out var startedAgainLater)!;
        Assert.False(startedAgainLater);
        next.adlibaomodel.adcount++;
        Assert.True(DataManager.SaveAdLiBaoSettingData(next));
        Assert.Equal(1, DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount);
    }

    [Fact]
    public void Ad_point_file_scrambled_with_another_key_fails_its_check()
    {
        // This load is made for its side effect: it creates a valid file under the first key,
        // which the changed key then cannot verify.
        DataManager.GetAdLiBaoSettingData();
        DataManager.adlibaoXORKey = "OtherKy654321";

        Assert.Null(DataManager.GetAdLiBaoSettingData());
    }

    [Fact]
    public void Save_slots_are_written_read_and_deleted_by_id()
    {
        // An unknown id is no error: the record is null and the JSON text is empty.
        Assert.Null(DataManager.GetCunDangData("slot1"));
        Assert.Equal("", DataManager.GetCunDangDataJson("slot1"));

        Assert.True(DataManager.SaveCunDangData(new CunDangData { dataId = "slot1" }));

        Assert.Equal("slot1", DataManager.GetCunDangData("slot1")!.dataId);
        Assert.Equal("{\"dataId\":\"slot1\"}", DataManager.GetCunDangDataJson("slot1"));
        DataManager.DeleteCunDangDataById("slot1");
        Assert.Null(DataManager.GetCunDangData("slot1"));
    }

    /// <summary>
    /// The id becomes part of a file name, so empty ids, separators, parent steps and control
    /// characters are turned away.
    /// </summary>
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
        // Deleting with such an id has to return quietly, as an exception would fail the test.
        DataManager.DeleteCunDangDataById(id);
        Assert.Empty(Directory.EnumerateFiles(_t.DataFolder, "*.kx", SearchOption.AllDirectories));
        // Asking for the path directly throws, whereas the save, read and delete methods absorb
        // the bad id.
        Assert.Throws<ArgumentException>(() => DataManager.GetFilePath(id));
    }
}
