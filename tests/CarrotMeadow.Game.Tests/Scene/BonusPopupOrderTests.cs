/*
 * Compares sibling indices in a freshly started game: each of three bonus pop-ups must come before
 * every screen that has to stay visible over it.
 */
namespace CarrotMeadow.Game.Tests.Scene;

public class BonusPopupOrderTests
{
    [Fact]
    public void The_bonus_pop_ups_lie_under_the_guide_the_terms_the_exit_question_and_the_logo()
    {
        using var game = TestGames.Start();
        var ui = game.UI();
        foreach (var pop in new[] { ui.popReconnectBonus, ui.objSpeedUpPop, ui.objGoldBonusPop })
            foreach (var screen in new[] { game.Tutorial().tutoParents, ui.objTerms, ui.objExitPop, ui.objLogo })
                Assert.True(pop.GetSiblingIndex() < screen.GetSiblingIndex(), pop.Name + " is drawn over " + screen.Name);
    }
}
