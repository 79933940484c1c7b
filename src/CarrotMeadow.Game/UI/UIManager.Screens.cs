using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Services;
using CarrotMeadow.Platform;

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
        boolAgreeTerm = LoadFlag(AgreeTermKey, boolAgreeTerm);
        objTerms.SetActive(!boolAgreeTerm);
    }

    public void AgreeTerm()
    {
        boolAgreeTerm = true;
        SaveFlag(AgreeTermKey, true);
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
        boolCheckReview = LoadFlag(CheckReviewKey, boolCheckReview);
        if (!boolCheckReview) Show(objReview);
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
        SaveFlag(CheckReviewKey, true);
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

    /// <summary>From user level 2 on, a random tip shows for 4 s after every 5 s without one.</summary>
    public void OnTextBox()
    {
        if (boolTextBox || GameDataManager.Instance.userLevel < 2) return;
        textBoxTime -= DeltaTime;
        if (textBoxTime > 0f) return;
        var r = Runtime.Random.Int(0, 19);
        SetText(labelTextBox, SlXmlMgr.Instance.GetUIText(1135 + r) ?? "");
        Show(objTextBox);
        boolTextBox = true;
        Invoke(nameof(OffTextBox), 4f);
    }

    public void OffTextBox()
    {
        Hide(objTextBox);
        boolTextBox = false;
        textBoxTime = 5f;
    }
}
