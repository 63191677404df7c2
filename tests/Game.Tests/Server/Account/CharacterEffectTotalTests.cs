/*
 * Checks that an effect's total over the owned characters is summed in a type wider than a byte.
 * Each case writes its own character table, gives the account those characters and reads the
 * totals by effect.
 */
using Game.Server.Items;

using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Tests.Server.Account;

/// <summary>The skill totals over the owned characters, which pass what one character's byte can hold.</summary>
[Collection(GameState.Name)]
public class CharacterEffectTotalTests : IDisposable
{
    private readonly AccountRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Only the ID, the effect and its value vary; the last two are the twelfth and thirteenth
    /// columns.
    /// </summary>
    private static string Row(int id, int effect, int value) =>
        $"{id};{id};1;Character_Jack;Character_Jack_Desc;char_jack;hair_jack;ctrl_archer;1;icon_char_jack;1;{effect};{value};1;0;2;;;0;0;;";

    [Theory]
    [InlineData(new[] { 200, 56 }, 256)]
    [InlineData(new[] { 200, 200 }, 400)]
    [InlineData(new[] { 255, 255, 255 }, 765)]
    [InlineData(new[] { 100, 55 }, 155)]
    public void TheTotalOfAnEffectAddsEveryOwnedCharactersValueWithoutWrapping(int[] values, int total)
    {
        // 200 + 56 = 256 would wrap to 0 in a byte. Character 5100 has effect 2, which shows that
        // effects are totalled separately.
        var rows = values.Select((value, i) => Row(5001 + i, 1, value)).Append(Row(5100, 2, 250));
        m_run.LoadSampleData(("RefCharacter", string.Join("##", rows)));
        for (int i = 0; i < values.Length; i++)
            m_run.Own<CharacterEquipment>(EquipTypes.Character, Records.Character(5001 + i));
        m_run.Own<CharacterEquipment>(EquipTypes.Character, Records.Character(5100));

        Assert.Equal(total, m_run.Account.GetCharacterTotalEffectValue(1));
        Assert.Equal(250, m_run.Account.GetCharacterTotalEffectValue(2));
    }
}
