using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Costumes;

/// <summary>
/// The bride's wearable things on the mother's model, and the outfit kept from the end of a bride's run to the next
/// scene that puts it on again: a dress of some category and a hair style, by their places in the lists.
/// </summary>
public sealed class DressHolder : Component
{
    public const string IsDresSavedKey = "isDresSaved", PreviousParentKey = "PreviousParent", PreviousClothKey = "PreviousCloth", PreviousHairKey = "PreviousHair";

    /// <summary>The dresses, by category.</summary>
    public List<AllClothes> allClothes = [];

    /// <summary>The hair styles.</summary>
    public List<SceneObject> Hairs = [];

    /// <summary>At start, put the kept outfit on (true) or, while one is kept, dress her automatically (false).</summary>
    public bool GetFromPrevoius;

    /// <summary>The level's table that dresses her automatically, handed in with it; none in a scene that only puts the kept outfit on.</summary>
    public IBrideDresser? dresser;

    /// <summary>1 while a kept outfit waits to be put on again.</summary>
    public int isDresSaved { get => Store.GetInt(IsDresSavedKey, 0); set => Store.SetInt(IsDresSavedKey, value); }

    /// <summary>The kept dress's category, its place in <see cref="allClothes"/>.</summary>
    public int PreviousParent { get => Store.GetInt(PreviousParentKey, 0); set => Store.SetInt(PreviousParentKey, value); }

    /// <summary>The kept dress's place in its category.</summary>
    public int PreviousCloth { get => Store.GetInt(PreviousClothKey, 0); set => Store.SetInt(PreviousClothKey, value); }

    /// <summary>The kept hair style's place in <see cref="Hairs"/>.</summary>
    public int PreviousHair { get => Store.GetInt(PreviousHairKey, 0); set => Store.SetInt(PreviousHairKey, value); }

    private Engine.Storage.KeyValueStore Store => World.Store;

    protected override void OnFirstFrame()
    {
        if (isDresSaved == 0) return;
        DisableAllClothes(true);
        DisableAllHairs();
        if (GetFromPrevoius) GetPrevious();
        else AutoDress(false);
    }

    /// <summary>Dresses her as a pick would, hair first: a random dress when <paramref name="auto"/>, else the sub-level's starting one.</summary>
    public void AutoDress(bool auto)
    {
        if (dresser is null) World.Log.Error($"DressHolder on '{Name}' has no table to dress her from; she keeps nothing on");
        dresser?.AutoDress(auto);
    }

    /// <summary>Keeps the outfit she wears now: the last dress and the last hair style shown, in list order.</summary>
    public void SetPrevious()
    {
        for (int c = 0; c < allClothes.Count; c++)
            for (int d = 0; d < allClothes[c].clothes.Count; d++)
                if (allClothes[c].clothes[d].OrNull()?.ActiveInHierarchy == true)
                {
                    PreviousParent = c;
                    PreviousCloth = d;
                }
        for (int h = 0; h < Hairs.Count; h++)
            if (Hairs[h].OrNull()?.ActiveInHierarchy == true) PreviousHair = h;
        isDresSaved = 1;
    }

    /// <summary>Puts the kept outfit on; a kept place the lists do not have puts nothing on for it.</summary>
    public void GetPrevious()
    {
        int parent = PreviousParent, cloth = PreviousCloth, hair = PreviousHair;
        if (parent >= 0 && parent < allClothes.Count && cloth >= 0 && cloth < allClothes[parent].clothes.Count)
            allClothes[parent].clothes[cloth].OrNull()?.SetActive(true);
        else World.Log.Info($"DressHolder on '{Name}': no dress {cloth} in category {parent}; she keeps her own");
        if (hair >= 0 && hair < Hairs.Count) Hairs[hair].OrNull()?.SetActive(true);
        else World.Log.Info($"DressHolder on '{Name}': no hair style {hair}; she keeps her own");
        isDresSaved = 0;
    }

    public void DisableAllClothes(bool disableShoes)
    {
        foreach (var category in allClothes)
        {
            foreach (var cloth in category.clothes) cloth.OrNull()?.SetActive(false);
            if (disableShoes) category.Shoes.OrNull()?.SetActive(false);
        }
    }

    public void DisableAllHairs()
    {
        foreach (var hair in Hairs) hair.OrNull()?.SetActive(false);
    }
}
