namespace Game.Events;

/// <summary>What the gem-grab panel shows of the player's state, worked out from the record and the clock.</summary>
public sealed record KuaiLeBaoShiFace(
    bool rightpanel,
    bool btnDuiHuan,
    string? textYiDuiHuan,
    bool btnLingQu,
    string? textvalue)
{
    public const string YiDuiHuan = "已经兑换";
    public const string DengDai = "等待开始领取";
    public const string DuiHuanShiJian = "兑换宝石时间为14:00-20:30";
    public const string YiLingQu = "已领取：";

    /// <summary>
    /// The face for a participant's record (or none) at <paramref name="now"/>. Event days are Monday
    /// and Friday; the buy-in runs from 14:00 to 20:29:59, the grab from 21:00. A text of null is hidden.
    /// </summary>
    public static KuaiLeBaoShiFace Of(YTHDBaoShi? selfbaoshi, DateTime now)
    {
        var eventDay = now.DayOfWeek is DayOfWeek.Monday or DayOfWeek.Friday;
        if (selfbaoshi is not null)
        {
            if (now.Hour >= 21 && eventDay)
            {
                return selfbaoshi.lingqujine <= 0
                    ? new KuaiLeBaoShiFace(true, false, YiDuiHuan, true, null)
                    : new KuaiLeBaoShiFace(true, false, YiDuiHuan, false, YiLingQu + YHDText.Int(selfbaoshi.lingqujine));
            }
            return new KuaiLeBaoShiFace(true, false, YiDuiHuan, false, DengDai);
        }
        var buyIn = eventDay && now.Hour >= 14 && now.TimeOfDay < new TimeSpan(20, 30, 0);
        return buyIn
            ? new KuaiLeBaoShiFace(false, true, null, false, null)
            : new KuaiLeBaoShiFace(false, false, DuiHuanShiJian, false, null);
    }
}
