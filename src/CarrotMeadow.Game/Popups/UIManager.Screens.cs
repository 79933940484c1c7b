using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Popups;

namespace CarrotMeadow.Game.UI;

/// <summary>The small screens: logo, terms agreement, review request, exit, tip bubble and options.</summary>
public sealed partial class UIManager
{
    // ---------------------------------------------------------------- logo

    /// <summary>Hides the start logo (4 s after the start).</summary>
    public void OffLogo() => Hide(objLogo);

    // ---------------------------------------------------------------- terms

    /// <summary>Shows the terms agreement until the player has agreed once.</summary>
    public void CheckTerm()
    {
        boolAgreeTerm = PopupKeys.boolAgreeTerm.Read(Runtime.Settings, Runtime.Log, boolAgreeTerm);
        objTerms.SetActive(!boolAgreeTerm);
    }

    public void AgreeTerm()
    {
        boolAgreeTerm = true;
        PopupKeys.boolAgreeTerm.Write(Runtime.Settings, true);
        Hide(objTerms);
    }

    /// <summary>Opens the terms of service in the current language.</summary>
    public void GotoTerm() =>
        OpenWebPage(WebAddresses.ForLanguage(Option.Instance.currentSet, WebAddresses.TermsEnglish, WebAddresses.TermsKorean));

    /// <summary>Opens the privacy policy in the current language.</summary>
    public void GotoPrivacy() =>
        OpenWebPage(WebAddresses.ForLanguage(Option.Instance.currentSet, WebAddresses.PrivacyEnglish, WebAddresses.PrivacyKorean));

    // ---------------------------------------------------------------- review

    /// <summary>Asks for a review unless the player already went to the store page.</summary>
    public void OnReview()
    {
        boolCheckReview = PopupKeys.boolCheckReview.Read(Runtime.Settings, Runtime.Log, boolCheckReview);
        if (!boolCheckReview) ShowInTurn(objReview);
    }

    /// <summary>Later: the request comes back at the next of its levels.</summary>
    public void OffReview()
    {
        Hide(objReview);
        AdManager.UpPopInterAdCount();
    }

    /// <summary>Opens the store page; the request never shows again.</summary>
    public void GotoReview()
    {
        OpenWebPage(WebAddresses.StorePage);
        Hide(objReview);
        boolCheckReview = true;
        PopupKeys.boolCheckReview.Write(Runtime.Settings, true);
    }

    // ---------------------------------------------------------------- exit

    /// <summary>The back key: saves the whole game, then asks whether to leave.</summary>
    public void OnExitPop()
    {
        SaveData.Instance.SaveAll();
        Show(objExitPop);
    }

    public void OffExitPop() => Hide(objExitPop);

    public void OffGameExit() => Runtime.App.Quit();

    // ---------------------------------------------------------------- options

    public void OnOption() => Show(objOption);

    public void OffOption()
    {
        Hide(objOption);
        AdManager.UpPopInterAdCount();
    }

    // ---------------------------------------------------------------- tip bubble

    /// <summary>
    /// From user level 2 on, a tip shows for 4 s after every pause without one; the pause grows with the user
    /// level, and the tip is drawn among those whose subject can be seen (see the tips' part of the class).
    /// </summary>
    public void OnTextBox()
    {
        if (boolTextBox || GameDataManager.Instance.userLevel < 2) return;
        textBoxTime -= DeltaTime;
        if (textBoxTime > 0f) return;
        if (!ShowTip()) textBoxTime = TipPause(GameDataManager.Instance.userLevel);
    }

    /// <summary>
    /// Shows a tip for <paramref name="seconds"/> in the farm row in view, drawn among those whose subject can be
    /// seen; false when no row's strip is in view or no tip can be seen.
    /// </summary>
    public bool ShowTip(float seconds = 4f)
    {
        var row = PlaceTip() ? NextTipRow() : 0;
        if (row == 0) return false;
        SetText(labelTextBox, SlXmlMgr.Instance.GetUIText(row) ?? "");
        Show(objTextBox);
        boolTextBox = true;
        Invoke(nameof(OffTextBox), seconds);
        return true;
    }

    public void OffTextBox()
    {
        Hide(objTextBox);
        boolTextBox = false;
        textBoxTime = TipPause(GameDataManager.Instance.userLevel);
    }
}
