using Game.Battle.Waves;

namespace TestServer.Waves;

/// <summary>
/// The chapters the server offers: three chapters of six stages, ids 1 to 18 in the order of play,
/// each stage with a fixed enemy line-up that grows with the stage, and a reward of an item, a
/// weapon or a general (ids of the built-in tables) on some of them.
/// </summary>
public static class WaveTable
{
    /// <summary>Stage names by chapter.</summary>
    private static readonly string[][] Names =
    {
        new[] { "涿郡起兵", "广宗之战", "长社火攻", "宛城围攻", "曲阳决战", "黄巾平定" },
        new[] { "汜水关", "虎牢关", "洛阳废墟", "荥阳遇伏", "长安之变", "诛杀董卓" },
        new[] { "徐州救援", "下邳之战", "白马解围", "官渡对峙", "乌巢奇袭", "仓亭追击" },
    };

    /// <summary>The rewards of stages 1 to 6 of each chapter ("item-weapon-general").</summary>
    private static readonly string[] Rewards = { "0-0-0", "9-0-0", "1-0-0", "0-2-0", "14-0-0", "0-12-1" };

    /// <summary>The enemy generals, by name, portrait and the attributes of stage 1; later stages add to them.</summary>
    private static readonly (string Name, string Pinzhi, string Touxiang, int TongShuai, int SuDu, int WuLi, int ZhiLi, int JiNeng, int BingZhong)[] Enemies =
    {
        ("张辽", "A", "Ywu68", 70, 66, 74, 50, 1, 3),
        ("许褚", "B", "Ywu70", 60, 52, 80, 22, 5, 2),
        ("夏侯惇", "A", "Ywu71", 68, 60, 76, 44, 3, 7),
        ("曹仁", "B", "Ywu72", 70, 50, 64, 48, 0, 2),
        ("司马懿", "S", "Ywen60", 76, 62, 30, 84, 16, 4),
        ("郭嘉", "A", "Ywen61", 56, 64, 24, 86, 12, 5),
    };

    /// <summary>The cells the line-up takes, in order: the front column first.</summary>
    private static readonly int[] Cells = { 1, 5, 9, 2, 6, 10 };

    public const int ChapterCount = 3;
    public const int StagesPerChapter = 6;

    /// <summary>Every wave, in the order of play.</summary>
    public static List<YTWave> Waves() =>
        Enumerable.Range(1, ChapterCount * StagesPerChapter).Select(id => Wave(id)!).ToList();

    /// <summary>The wave with this id, or null.</summary>
    public static YTWave? Wave(int id)
    {
        if (id < 1 || id > ChapterCount * StagesPerChapter)
            return null;
        int zhang = (id - 1) / StagesPerChapter + 1, jie = (id - 1) % StagesPerChapter + 1;
        return new YTWave
        {
            id = id,
            zhang = zhang,
            jie = jie,
            name = Names[zhang - 1][jie - 1],
            zhanli = LineUp(id)!.Sum(g => g.wuli + g.zhili + g.tongshuai + g.sudu),
            jingyan = 40 + 10 * id,
            qian = 200 + 50 * id,
            jiangli = Rewards[jie - 1],
        };
    }

    /// <summary>The enemy line-up of a wave: three generals on stage 1 of a chapter, one more every two stages; null for no wave.</summary>
    public static List<YTJiangLing>? LineUp(int waveid)
    {
        if (waveid < 1 || waveid > ChapterCount * StagesPerChapter)
            return null;
        int jie = (waveid - 1) % StagesPerChapter + 1;
        int count = 3 + (jie - 1) / 2;
        int growth = 3 * (waveid - 1);
        return Enumerable.Range(0, count).Select(i =>
        {
            var e = Enemies[(waveid + i) % Enemies.Length];
            return new YTJiangLing
            {
                id = waveid * 100 + i + 1,
                jianglingid = e.Touxiang,
                name = e.Name,
                pinzhi = e.Pinzhi,
                leixing = e.ZhiLi > e.WuLi ? "Wen" : "Wu",
                touxiang = e.Touxiang,
                dengji = 1 + waveid / 2,
                tongshuai = e.TongShuai + growth,
                sudu = e.SuDu + growth / 2,
                wuli = e.WuLi + growth,
                zhili = e.ZhiLi + growth,
                tili = 1500 + 60 * waveid,
                fangyu = 15 + waveid,
                bingli = 1500 + 60 * waveid,
                maxbingli = 1500 + 60 * waveid,
                jineng = e.JiNeng,
                bingzhong = e.BingZhong,
                battleweizhi = Cells[i],
            };
        }).ToList();
    }
}
