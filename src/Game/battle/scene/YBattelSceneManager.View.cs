/*
 * Turns the calls of the replay's rules into changes on screen. InitView passes this component to
 * YBattlePlayback as its view, and the rules then report attacks, troop changes, skills and the
 * end through IYBattleView. Calls about a general go through ViewOf to the component drawn for it,
 * those about ambush troops search their list by id, and the rest write to labels, sliders or new
 * panels. The two button handlers run the other way, from the player's click into the rules.
 */
using System.Globalization;
using Game.Battle.Rules;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>Drawing what the replay's rules say.</summary>
public sealed partial class YBattelSceneManager : IYBattleView
{
    /// <summary>The skill-name tip's template.</summary>
    public const string SkillNameTipPath = "Y/Prefabs/UI/Scene/YBattelScene/YSkillNameTip";

    /// <summary>
    /// ViewOf gives null for a general whose template yielded no view, and the call then draws
    /// nothing; the same holds for the four methods below.
    /// </summary>
    void IYBattleView.Attack(YBattleUnit unit, bool whitened) => ViewOf(unit)?.Attack();

    void IYBattleView.BeAtttack(YBattleUnit unit, int leixing, int value) => ViewOf(unit)?.ShowHit(leixing, value);

    void IYBattleView.TroopsChanged(YBattleUnit unit) => ViewOf(unit)?.ShowTroops();

    void IYBattleView.Dead(YBattleUnit unit) => ViewOf(unit)?.Dead();

    void IYBattleView.TintChanged(YBattleUnit unit) => ViewOf(unit)?.ApplyTint();

    void IYBattleView.SideTotalChanged(string zhenying, int total)
    {
        // Any value other than YBattleSide.Left counts as the right side.
        var left = zhenying == YBattleSide.Left;
        var label = left ? textleftallbingli : textrightallbingli;
        if (label is not null)
            label.Text = total.ToString(CultureInfo.InvariantCulture);
        if ((left ? sliderleft : sliderright) is { } slider)
            slider.Value = total;
    }

    void IYBattleView.ShowJiShi(int seconds)
    {
        if (textjishi is not null)
            textjishi.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The result goes back to the rules: false tells them that no effect is running.
    /// </summary>
    bool IYBattleView.AddSkill(YTBattleForLuXiang m, IReadOnlyList<YTBattleForLuXiang> cast, YBattleUnit? caster) =>
        YSkillSpawner.AddSkill(this, m, cast, caster is null ? null : ViewOf(caster));

    /// <summary>The name tip of a skill over the caster's side, shown once per tick and caster.</summary>
    public void ShowSkillName(int skillid, string zhenying)
    {
        var parent = zhenying == YBattleSide.Left ? leftskillnamepanel : rightskillnamepanel;
        if (parent is null)
            return;
        // The id is set after the tip has been created, so code that runs during creation cannot
        // read it yet.
        if (YCommManager.AddPrefabForUI(SkillNameTipPath, parent)?.GetComponent<YSkillNameTipManager>() is { } tip)
            tip.skillId = skillid;
    }

    void IYBattleView.AmbushAttack(int id)
    {
        // Attack must not add to or remove from this list, because changing a List during foreach
        // throws.
        foreach (var troop in jianglingobjlistforshimianmaifu)
        {
            if (troop.GetComponent<YSkill019Manager>() is { } ambush && ambush.id == id)
                ambush.Attack();
        }
    }

    void IYBattleView.AmbushRemove(int id) => ReMoveMianFuJiangLing(id);

    /// <summary>Every ambush troop with that id leaves the field and the list.</summary>
    public void ReMoveMianFuJiangLing(int id)
    {
        jianglingobjlistforshimianmaifu.RemoveAll(troop =>
        {
            // Dead runs while RemoveAll is still walking the list, so it must not change the list
            // itself; returning true is what drops the entry.
            if (troop.GetComponent<YSkill019Manager>() is not { } ambush || ambush.id != id)
                return false;
            ambush.Dead();
            return true;
        });
    }

    void IYBattleView.OpenEndPanel()
    {
        // Without a record this is false, which selects the general end panel.
        var wave = luxiang?.leixing == YTLuXiang.LeiXingWave;
        var panel = YCommManager.AddPrefabForUI(wave ? YBattlePanelTemplates.WavePanelPath : YBattlePanelTemplates.EndPanelPath, Object);
        if (panel is null)
            return;
        if (panel.GetComponent<YBattleEndInfoForWavePanelManager>() is { } wavePanel)
            wavePanel.luxiang = luxiang;
        if (panel.GetComponent<YBattleEndInfoPanelManager>() is { } endPanel)
            endPanel.luxiang = luxiang;
    }

    /// <summary>The speed button: the next speed, the time scale and the label "播放：x" and the speed.</summary>
    public void BtnBeiShu()
    {
        // Until a replay has been read, a click changes neither the time scale nor the label.
        if (playback is null)
            return;
        var speed = playback.BtnBeiShu();
        // The scale applies to the whole world and outlives this component, so LeaveTo sets it
        // back to 1 before loading another scene.
        World.Time.TimeScale = speed;
        if (textBtnBeiShu is not null)
            textBtnBeiShu.Text = "播放：x" + speed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The result button: the generals show their end troops and the end panel opens.</summary>
    public void BtnGetJieGuo() => playback?.BtnGetJieGuo();
}
