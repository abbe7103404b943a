/*
 * Creates the scene object for a skill event and copies the event's numbers into the component
 * that plays it. AddSkill, reached through the player's IYBattleView.AddSkill, picks the template
 * by event type, lets SetMembers fill the matching component and then links the effect to the
 * player. The same event field can mean different things from skill to skill, so the switch in
 * SetMembers is where each meaning is settled. Type and component must both match, otherwise the
 * object is destroyed and the caller gets false.
 */
using System.Globalization;
using Engine;
using Game.Battle.Rules;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>Starts a skill event's effect: its template at the field origin and the event's values in its members.</summary>
public static class YSkillSpawner
{
    /// <summary>The template of a skill: "Y/Prefabs/Skill/Skill0" and the number in two digits; skill 14 plays skill 12's.</summary>
    public static string TemplateOf(int skill) =>
        "Y/Prefabs/Skill/Skill0" + (skill == 14 ? 12 : skill).ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>Spawns the effect; false when it could not be made (play must then go on).</summary>
    public static bool AddSkill(YBattelSceneManager scene, YTBattleForLuXiang m, IReadOnlyList<YTBattleForLuXiang> cast,
        YJiangLingManager? caster)
    {
        // Type 7 loads "Skill007", and type 14 loads "Skill012".
        var obj = YCommManager.AddPrefabForObject(TemplateOf(m.leixing), 0f, 0f, 0f);
        if (obj is null)
            return false;
        // Reached with false for a type outside 1 to 20 or a template lacking the expected
        // component; destroying the object keeps an effect without values off the field.
        if (!SetMembers(obj, m, cast, caster))
        {
            obj.Destroy();
            return false;
        }
        if (obj.GetComponent<YSkillEffect>() is { } effect)
            effect.scene = scene;
        // Listed only after its members are set, so AmbushAttack and ReMoveMianFuJiangLing can
        // find the troop by its id.
        if (m.leixing == 19)
            scene.jianglingobjlistforshimianmaifu.Add(obj);
        return true;
    }

    /// <summary>
    /// Each case tests the type and, in its when clause, the component; if the component is
    /// missing, control falls to the default.
    /// </summary>
    private static bool SetMembers(SceneObject obj, YTBattleForLuXiang m, IReadOnlyList<YTBattleForLuXiang> cast, YJiangLingManager? caster)
    {
        switch (m.leixing)
        {
            case 1 or 7 or 17 when obj.GetComponent<YSkillProjectile>() is { } p:
                (p.selfid, p.jianshaovalue, p.shengyuvalue, p.enemyid) = (m.selfid, m.attackvalue, m.enemyshengyuhp, m.enemyid);
                return true;
            // Here enemyshengyuhp is a duration in ticks, not remaining troops; skill 10 reads it
            // the same way.
            case 2 when obj.GetComponent<YSkill002Manager>() is { } s2:
                (s2.selfid, s2.chixushijian) = (m.selfid, m.enemyshengyuhp);
                return true;
            case 3 or 4 or 5 or 8 or 16 when obj.GetComponent<YSkillStrike>() is { } s:
                (s.enemyid, s.jianshaovalue, s.shengyuvalue) = (m.enemyid, m.attackvalue, m.enemyshengyuhp);
                return true;
            case 18 when obj.GetComponent<YSkill018Manager>() is { } s18:
                (s18.enemyid, s18.jianshaovalue, s18.shengyuvalue) = (m.enemyid, m.attackvalue, m.enemyshengyuhp);
                return true;
            // Both types share a case because TemplateOf gives 14 the template of 12.
            case 12 or 14 when obj.GetComponent<YSkill012Manager>() is { } s12:
                (s12.mubiaojianglingid, s12.jianshaovalue, s12.shengyuvalue) = (m.enemyid, m.attackvalue, m.enemyshengyuhp);
                return true;
            // The effect gets its own copy of the list, so later changes to the caller's list do
            // not reach it; the events inside are shared.
            case 6 or 9 when obj.GetComponent<YSkillChain>() is { } chain:
                (chain.luxianglist, chain.selfid) = (new List<YTBattleForLuXiang>(cast), m.selfid);
                return true;
            case 13 when obj.GetComponent<YSkill013Manager>() is { } s13:
                s13.luxianglist = new List<YTBattleForLuXiang>(cast);
                return true;
            // Takes the caster's scene object instead of an id, and null when the caster has no
            // view.
            case 10 when obj.GetComponent<YSkill010Manager>() is { } s10:
                (s10.self, s10.chixushijian) = (caster?.Object, m.enemyshengyuhp);
                return true;
            case 11 when obj.GetComponent<YSkill011Manager>() is { } s11:
                s11.enemyid = m.enemyid;
                return true;
            case 15 when obj.GetComponent<YSkill015Manager>() is { } s15:
                (s15.targetId, s15.jianshaovalue, s15.shengyuvalue, s15.zhenying) =
                    (m.enemyid, m.attackvalue, m.enemyshengyuhp, caster?.zhenying ?? "");
                return true;
            // For this type enemyid names the new troop, not a target. Later ambush calls are
            // matched against it. Without a caster view the side is an empty text.
            case 19 when obj.GetComponent<YSkill019Manager>() is { } s19:
                (s19.zhenying, s19.isfather, s19.id) = (caster?.zhenying ?? "", true, m.enemyid);
                return true;
            case 20 when obj.GetComponent<YSkill020Manager>() is { } s20:
                (s20.luxianglist, s20.selfid) = (new List<YTBattleForLuXiang>(cast), m.selfid);
                return true;
            default:
                return false;
        }
    }
}
