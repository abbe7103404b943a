/*
 * Checks how DataManager keeps texts, numbers and the login record. The tests write through
 * DataManager, and those about a later run call OpenStores before reading, so the values must have
 * reached storage by then. The login's password is kept apart from its stored record, and
 * GetLoginData joins the two again.
 */
using Engine.Platform;
using Game.Foundation.Net;
using Game.Foundation.Storage;

namespace Game.Tests.Foundation;

public sealed class SavedLoginTests : IDisposable
{
    private readonly GameTestWorld _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Key_never_written_gives_the_empty_text()
    {
        Assert.Equal("", DataManager.GetDataByKey("nothing"));
        Assert.Equal("", DataManager.GetDataByKey(DataManager.LoginKey));
        Assert.Null(DataManager.GetLoginData());
    }

    [Fact]
    public void Texts_and_numbers_are_flushed_at_once_and_read_in_the_next_run()
    {
        DataManager.UpdateDataForString(DataManager.ShiMingPassed, DataManager.ShiMingKey);
        DataManager.UpdateDataForInt(5, "count");
        DataManager.UpdateDataForInt(6, "count");

        _t.OpenStores();

        // The literals stand here in place of the constants, so changing either constant, which
        // would orphan values already saved, fails the test.
        Assert.Equal("Login", DataManager.GetDataByKey("TShiMing"));
        Assert.Equal(6, _t.World.Services.Get<IKeyValueStore>().GetInt("count"));
    }

    [Fact]
    public void Saved_login_is_replaced_whole_and_its_password_is_in_no_file_in_clear()
    {
        DataManager.SaveData(new TYResult { user = "曹操", key = "firstPw1", jllist = "", res = "old", bak = "" }, "qdvuser");
        DataManager.SaveLoginData("刘备", "secondPw2");

        _t.OpenStores();

        var login = DataManager.GetLoginData();
        Assert.NotNull(login);
        // The res text "old" from the first save has become empty, so the second save replaces the
        // record and does not merge into it.
        Assert.Equal(("刘备", "secondPw2", "", "", ""), (login.user, login.key, login.jllist, login.res, login.bak));
        Assert.Null(login.dzuser);
        // Reads the record past DataManager to show that its key field is stored empty.
        var stored = YJson.ParseOrNull<TYResult>(_t.World.Services.Get<IKeyValueStore>().GetString("qdvuser"));
        Assert.Equal(("刘备", ""), (stored!.user, stored.key));
        foreach (var (path, text) in _t.AllFiles())
        {
            Assert.DoesNotContain("firstPw1", text);
            Assert.DoesNotContain("secondPw2", text);
        }
    }

    [Fact]
    public void Login_saved_without_a_password_forgets_the_old_one()
    {
        DataManager.SaveLoginData("曹操", "firstPw1");
        DataManager.SaveLoginData("曹操", "");

        // If saving skipped an empty password, firstPw1 would come back here.
        Assert.Equal("", DataManager.GetLoginData()!.key);
        DataManager.UpdateDataForString("not a login", "qdvuser");
        Assert.Equal("not a login", DataManager.GetDataByKey("qdvuser"));
        Assert.Null(DataManager.GetLoginData());
    }
}
