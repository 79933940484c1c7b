/*
 * Compares a bunny's sprites with the entries of the Bunny table under 1000 plus its farm's index,
 * so farm 3 must use 1003, while farm 0 must also keep both decoration objects hidden.
 */
namespace CarrotMeadow.Game.Tests.SmallFarms;

public class CostumeTests
{
    [Fact]
    public void Bunnies_wear_their_farms_costume_and_farm_0_has_no_decorations()
    {
        using var g = new FarmGame();
        // Level 2 gives farm 3 two shown bunnies, so slot 1 read below is an active one. The step
        // that follows comes before any sprite is read.
        g.SetFarm(3, 0, 2);
        g.Game.Step(FarmGame.Frame);
        var xml = SlXmlMgr.Instance;

        var plain = g.Farmer(0, 0);
        Assert.False(plain.spriteDeco.GameObject.ActiveSelf);
        Assert.False(plain.spriteDeco1.GameObject.ActiveSelf);
        Assert.Equal(xml.GetString("Bunny", "Body", 1000), plain.spriteBody.SpriteName);

        var dressed = g.Farmer(3, 1);
        Assert.True(dressed.spriteDeco.GameObject.ActiveSelf);
        Assert.Equal(xml.GetString("Bunny", "Body", 1003), dressed.spriteBody.SpriteName);
        Assert.Equal(xml.GetString("Bunny", "Hand", 1003), dressed.spriteHandLeft.SpriteName);
        Assert.Equal(xml.GetString("Bunny", "Hand", 1003), dressed.spriteHandRight.SpriteName);
        Assert.Equal(xml.GetString("Bunny", "Deco", 1003), dressed.spriteDeco.SpriteName);
        Assert.Equal(xml.GetString("Bunny", "Deco2", 1003), dressed.spriteDeco1.SpriteName);
    }
}
