/*
 * Checks the text rules for player input and the chapter title formatter by passing literal values
 * through the static methods of YCommController and YCommMethod. The three Check methods return
 * the message to show, and an empty string means the value is accepted. ValidateInputName and
 * ValidateInputJingYong are tested separately as yes or no answers about characters and forbidden
 * words. No state is changed, so the cases can run in any order.
 */
using Game.Foundation.Framework;

namespace Game.Tests.Foundation;

public class InputRuleTests
{
    /// <summary>
    /// Rules are ranked: length 2 to 6 first, then characters, then forbidden words. "@" is
    /// therefore reported as too short, and the eight-character "QinHui秦桧" as too long although it
    /// holds a forbidden word.
    /// </summary>
    [Theory]
    [InlineData("张", "名称长度不能低于2个字!")]
    [InlineData("", "名称长度不能低于2个字!")]
    [InlineData(null, "名称长度不能低于2个字!")]
    [InlineData("@", "名称长度不能低于2个字!")]
    [InlineData("张飞张飞张飞张", "名称不能超过6个字!")]
    [InlineData("杀杀杀杀杀杀杀", "名称不能超过6个字!")]
    [InlineData("张 飞", "名称只能是中文数字字母的组合!")]
    [InlineData("张飞！", "名称只能是中文数字字母的组合!")]
    [InlineData("a_b", "名称只能是中文数字字母的组合!")]
    [InlineData("张杀飞", "该名称禁用!")]
    [InlineData("QinHui秦桧", "名称不能超过6个字!")]
    [InlineData("x秦桧y", "该名称禁用!")]
    [InlineData("张飞", "")]
    [InlineData("Ab12", "")]
    [InlineData("赵云Zy9", "")]
    [InlineData("赵云Zy", "")]
    public void Account_name_rule(string? name, string expected) =>
        Assert.Equal(expected, YCommController.CheckName(name));

    /// <summary>
    /// Unlike an account name, there is no minimum: "a" passes, and empty text gets the character
    /// message. The limit is 7, not 6.
    /// </summary>
    [Theory]
    [InlineData("赵云子龙ab1", "")]
    [InlineData("赵云子龙ab12", "邀请人名称不能超过7个字!")]
    [InlineData("", "邀请人名称只能是中文数字字母的组合!")]
    [InlineData("赵 云", "邀请人名称只能是中文数字字母的组合!")]
    [InlineData("奸臣", "邀请人名称禁用!")]
    [InlineData("a", "")]
    public void Referrer_name_rule(string name, string expected) =>
        Assert.Equal(expected, YCommController.CheckYaoQingRenName(name));

    /// <summary>
    /// Both ends of 6 to 12 are accepted. The dot is refused, while spaces, Chinese and other
    /// symbols pass.
    /// </summary>
    [Theory]
    [InlineData("12345", "密码不能低于6位!")]
    [InlineData("", "密码不能低于6位!")]
    [InlineData("1234567890123", "密码不能高于12位!")]
    [InlineData("12.456", "密码不能包含.!")]
    [InlineData("123456", "")]
    [InlineData("中文 !@#$%^", "")]
    [InlineData("123456789012", "")]
    public void Password_rule(string mima, string expected) =>
        Assert.Equal(expected, YCommController.CheckMiMa(mima));

    /// <summary>
    /// The Chinese range ends at 龥 (U+9FA5), so U+9FA6 is refused. "ab\n" guards against a pattern
    /// whose end anchor tolerates a final newline.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("AbCdXyZ09", true)]
    [InlineData("曹操Cc1", true)]
    [InlineData("曹操，", false)]
    [InlineData("曹 操", false)]
    [InlineData("ab\n", false)]
    [InlineData("龥", true)]
    [InlineData("\u9fa6", false)]
    public void Allowed_name_characters(string? input, bool expected) =>
        Assert.Equal(expected, YCommMethod.ValidateInputName(input));

    [Theory]
    [InlineData("张杀飞", true)]
    [InlineData("大奸臣", true)]
    [InlineData("秦桧", true)]
    [InlineData("张飞", false)]
    [InlineData("", false)]
    public void Forbidden_words_are_found_anywhere(string input, bool expected) =>
        Assert.Equal(expected, YCommMethod.ValidateInputJingYong(input));

    [Fact]
    public void Forbidden_word_list_holds_twelve_entries_with_three_single_characters()
    {
        Assert.Equal(12, YCommMethod.forbiddenWords.Count);
        Assert.Equal(3, YCommMethod.forbiddenWords.Count(w => w.Length == 1));
        // Wrapping each word in letters proves a match inside longer text, not just equality.
        Assert.All(YCommMethod.forbiddenWords, w => Assert.True(YCommMethod.ValidateInputJingYong("a" + w + "b")));
    }

    /// <summary>
    /// Numbers below 1 come back as bare digits and 100 keeps its digits inside the title. Between
    /// them, 10 has no leading 一 and 20 no trailing zero: 35 becomes 三十 plus 五.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    [InlineData(1, "第一章")]
    [InlineData(9, "第九章")]
    [InlineData(10, "第十章")]
    [InlineData(11, "第十一章")]
    [InlineData(12, "第十二章")]
    [InlineData(20, "第二十章")]
    [InlineData(21, "第二十一章")]
    [InlineData(35, "第三十五章")]
    [InlineData(99, "第九十九章")]
    [InlineData(100, "第100章")]
    public void Chapter_titles(int number, string expected) =>
        Assert.Equal(expected, YCommController.ConvertToChineseChapter(number));
}
