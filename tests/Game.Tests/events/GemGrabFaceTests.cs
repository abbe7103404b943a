/*
 * Checks what the gem grab panel shows, worked out by KuaiLeBaoShiFace.Of from the player's record
 * and the time alone. Without a record the buy-in face applies; with one, the amount taken decides
 * between waiting, grabbing and the finished text.
 */
using Game.Events;

namespace Game.Tests.Events;

public class GemGrabFaceTests
{
    // 2024-06-03 is a Monday, 06-04 a Tuesday, 06-07 a Friday.
    private static DateTime At(int day, int hour, int minute = 0, int second = 0) => new(2024, 6, day, hour, minute, second);

    private static readonly KuaiLeBaoShiFace BuyIn = new(false, true, null, false, null);
    private static readonly KuaiLeBaoShiFace BuyInClosed = new(false, false, "兑换宝石时间为14:00-20:30", false, null);
    private static readonly KuaiLeBaoShiFace Waiting = new(true, false, "已经兑换", false, "等待开始领取");
    private static readonly KuaiLeBaoShiFace GrabOpen = new(true, false, "已经兑换", true, null);

    /// <summary>
    /// The two limits differ: the buy-in ends at 20:30, the grab starts at 21:00. On a Tuesday a
    /// participant still waits at 22:00, as that is no grab day.
    /// </summary>
    public static TheoryData<int?, DateTime, KuaiLeBaoShiFace> Faces => new()
    {
        { null, At(3, 14), BuyIn },
        { null, At(7, 20, 29, 59), BuyIn },
        { null, At(7, 20, 30), BuyInClosed },
        { null, At(3, 13, 59), BuyInClosed },
        { null, At(4, 15), BuyInClosed },
        { 0, At(3, 20, 59), Waiting },
        { 0, At(4, 22), Waiting },
        { 0, At(3, 21), GrabOpen },
        { -1, At(7, 23), GrabOpen },
        { 12, At(7, 21), new KuaiLeBaoShiFace(true, false, "已经兑换", false, "已领取：12") },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void The_face_follows_the_record_and_the_clock(int? lingqujine, DateTime now, KuaiLeBaoShiFace face)
    {
        // Null stands for no record at all, while 0 and -1 are records with nothing taken yet.
        var record = lingqujine is { } gems ? new YTHDBaoShi { userid = 1, lingqujine = gems } : null;
        Assert.Equal(face, KuaiLeBaoShiFace.Of(record, now));
    }
}
