using System.Globalization;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>The carrot collection (every kind, with the count held) and the bunny collection (every farm's bunny).</summary>
public sealed partial class UIManager
{
    // The collections' objects and widgets: CollectionsFeature.Build puts each into its field.
    public GameObject objCarrotCltPop = null!;
    public Sprite[] spriteCarrotClt = Array.Empty<Sprite>();
    public Label[] carrotCltName = Array.Empty<Label>();
    public Label[] carrotCltCount = Array.Empty<Label>();
    public GameObject objBunnyCollection = null!;
    public GameObject[] objcollectionBunny = Array.Empty<GameObject>();

    /// <summary>Opens the carrot collection: every kind's picture, its name (or "?????" while none is held) and the count held.</summary>
    public void OnCarrotClt()
    {
        objCarrotCltPop.SetActive(true);
        var counts = GameDataManager.Instance.carrotHarvestCount;
        for (var i = 0; i < spriteCarrotClt.Length; i++)
        {
            var count = i < counts.Length ? counts[i] : 0;
            spriteCarrotClt[i].SpriteName = CarrotSpriteName(i);
            carrotCltName[i].Text = count == 0 ? UnknownName : CarrotName(i);
            carrotCltCount[i].Text = "Collect : " + count.ToString("N0", CultureInfo.InvariantCulture);
            spriteCarrotClt[i].Color = count == 0 ? Color.Black : Color.White;
        }
    }

    public void OffCarrotClt()
    {
        objCarrotCltPop.SetActive(false);
        AdmobManager.Instance.UpPopInterAdCount();
    }

    /// <summary>Opens the bunny collection: every farm's bunny at work, black for farms not open yet.</summary>
    public void OnBunnayCollectionPop()
    {
        objBunnyCollection.SetActive(true);
        var open = GameDataManager.Instance.boolOpenFarm;
        var xml = SlXmlMgr.Instance;
        for (var i = 0; i < objcollectionBunny.Length; i++)
        {
            var bunny = objcollectionBunny[i];
            var clip = Runtime.Random.Int(0, 2) < 2 ? GameFarmerManager.ClipRun : GameFarmerManager.ClipPull;
            bunny.GetComponent<AnimationPlayer>()!.Play(clip);
            var sprites = bunny.GetComponentsInChildren<Sprite>(includeInactive: true);
            var row = i + 1000;
            SetSpriteName(sprites[2], xml.GetString("Bunny", "Body", row));
            SetSpriteName(sprites[3], xml.GetString("Bunny", "Hand", row));
            SetSpriteName(sprites[4], xml.GetString("Bunny", "Hand", row));
            var tint = i < open.Length && open[i] ? Color.White : Color.Black;
            for (var s = 2; s <= 4; s++) sprites[s].Color = tint;
        }
    }

    public void OffBunnayCollectionPop()
    {
        objBunnyCollection.SetActive(false);
        AdmobManager.Instance.UpPopInterAdCount();
    }
}
