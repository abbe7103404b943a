using Game.Hub.Records;
using TestServer.State;

namespace TestServer.Hub;

/// <summary>An account's progress on each interaction task, made when first asked for.</summary>
public sealed class InteractionPart : AccountPart
{
    private AccountWorld _account = null!;

    /// <summary>Progress by task id.</summary>
    public SortedDictionary<int, YTHuDongUser> Progress { get; } = new();

    protected internal override void Seed(AccountWorld account) => _account = account;

    /// <summary>The progress record of a task: "1" for a task not yet started (the fixture account's own state for it).</summary>
    public YTHuDongUser ProgressOf(InteractionTasks.Row row)
    {
        if (Progress.TryGetValue(row.Task.id, out var progress))
            return progress;
        progress = new YTHuDongUser
        {
            id = _account.User.id * 100 + row.Task.id,
            hdid = row.Task.id,
            userid = _account.User.id,
            zhuangtai = _account.IsFixture ? row.FixtureState : YTHuDongUser.NotDone,
            jieguo = Gift.TextOf(row.Reward),
        };
        Progress.Add(row.Task.id, progress);
        return progress;
    }

    /// <summary>The progress record with this id and its task, or null.</summary>
    public (YTHuDongUser Progress, InteractionTasks.Row Row)? ById(int progressId)
    {
        foreach (var row in InteractionTasks.All)
        {
            var progress = ProgressOf(row);
            if (progress.id == progressId)
                return (progress, row);
        }
        return null;
    }
}
