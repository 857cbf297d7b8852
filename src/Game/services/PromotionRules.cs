namespace RoboSteps.Game;

/// <summary>
/// The rules by which the promotion picks, trims and shuffles the apps to show. They work on the lists they are
/// given (the held document's own lists where the caller passes those), with the engine's random numbers.
/// </summary>
public static class PromotionRules
{
    /// <summary>n times: takes the entry at a random index out of the list and puts it in front. An empty list stays empty.</summary>
    public static void Shuffle(List<int> list, int times)
    {
        if (list.Count == 0) return;
        for (int i = 0; i < times; i++)
        {
            int at = Rng.Range(0, list.Count);
            int item = list[at];
            list.RemoveAt(at);
            list.Insert(0, item);
        }
    }

    /// <summary>While the list holds more than n entries, removes one at a random index.</summary>
    public static void Trim(List<int> list, int n)
    {
        while (list.Count > Math.Max(0, n)) list.RemoveAt(Rng.Range(0, list.Count));
    }

    /// <summary>The tile count of random mode for a store.</summary>
    public static int MaxNumFor(AdMessage m, StoreGroup group) => group switch
    {
        StoreGroup.Google => m.GoogleMaxNum,
        StoreGroup.Amazon => m.AmazonMaxNum,
        StoreGroup.HuaWei => m.HuaWeiMaxNum,
        _ => m.AppMaxNum,
    };

    /// <summary>The fixed-mode tile list of a store: the held document's own list (created empty when missing).</summary>
    public static List<int> FixedListFor(AdMessage m, StoreGroup group) => group switch
    {
        StoreGroup.Google => m.GoogleList ??= new List<int>(),
        StoreGroup.Amazon => m.AmazonList ??= new List<int>(),
        StoreGroup.HuaWei => m.HuaWeiList ??= new List<int>(),
        _ => m.AppleList ??= new List<int>(),
    };

    /// <summary>
    /// Random mode: with a poster count of 4 or more, draws the posters and the tiles anew and returns the title
    /// app (the first poster, 0 when there is none); with fewer, selects nothing and returns 0.
    /// </summary>
    public static int SelectRandom(AdMessage m, int ownId, StoreGroup group)
    {
        var entries = m.ADItemMessages ?? new List<AdItemMessage>();
        AdView._PosterMaxNum = m.PosterNum;
        if (AdView._PosterMaxNum < 4) return 0;
        var posters = entries.Where(e => e != null && e.RandomAdPoster && e.AppID != ownId).Select(e => e.AppID).ToList();
        Trim(posters, AdView._PosterMaxNum);
        Shuffle(posters, AdView._PosterMaxNum);
        AdView.RandomPosterList = posters;
        int title = posters.Count > 0 ? posters[0] : 0;

        AdView._MaxNum = MaxNumFor(m, group);
        var tiles = entries.Where(e => e != null && e.RandomAd && StoreLinks.AddressFor(e, group).Length > 0).Select(e => e.AppID).ToList();
        tiles.Remove(ownId);
        foreach (int id in posters) tiles.Remove(id);
        Trim(tiles, AdView._MaxNum);
        Shuffle(tiles, AdView._MaxNum);
        AdView.RandomList = tiles;
        return title;
    }

    /// <summary>Fixed mode: the first listed poster app, or the second when the first is the game's own.</summary>
    public static int SelectFixedTitle(AdMessage m, int ownId)
    {
        var list = m.PosterList;
        if (list == null || list.Count == 0) return 0;
        if (list[0] != ownId) return list[0];
        return list.Count > 1 ? list[1] : 0;
    }

    /// <summary>The posters the view shows.</summary>
    public static List<int> PosterListFor(AdMessage m) =>
        m.Type != 0 ? AdView.RandomPosterList : m.PosterList ?? new List<int>();

    /// <summary>
    /// The tiles the view shows. In fixed mode this is the store's list of the held document after the first
    /// occurrence of each poster id has been removed from it, so later views see the shortened list.
    /// </summary>
    public static List<int> TileListFor(AdMessage m, StoreGroup group)
    {
        if (m.Type != 0) return AdView.RandomList;
        var list = FixedListFor(m, group);
        foreach (int id in m.PosterList ?? new List<int>()) list.Remove(id);
        return list;
    }

    /// <summary>
    /// The top strip's app ids from its document: the general list, or the lists of the game's own entry for the
    /// store (the last such entry wins); the document's own list, shuffled where it is a smart list. Null when
    /// nothing supplies a list.
    /// </summary>
    public static List<int>? ChooseTopIds(AiAdMessage doc, int ownId, StoreGroup group)
    {
        if (doc._GeneralMode)
        {
            bool fixedOrder = doc._GeneralAdType != 0;
            var list = fixedOrder ? (doc._GeneralFixedAdList ??= new List<int>()) : (doc._GeneralSmartAdList ??= new List<int>());
            list.RemoveAll(id => id == ownId);
            if (!fixedOrder) Shuffle(list, list.Count);
            return list;
        }
        List<int>? chosen = null;
        foreach (var unit in doc.ADUnitMessages ?? new List<AdUnitMessage>())
        {
            if (unit == null || unit.AppID != ownId) continue;
            bool fixedOrder = doc.Type != 0;
            chosen = group switch
            {
                StoreGroup.Google => fixedOrder ? unit.GoogleFixedAdList ??= new() : unit.GoogleSmartAdList ??= new(),
                StoreGroup.Amazon => fixedOrder ? unit.AmazonFixedAdList ??= new() : unit.AmazonSmartAdList ??= new(),
                StoreGroup.HuaWei => fixedOrder ? unit.HuaWeiFixedAdList ??= new() : unit.HuaWeiSmartAdList ??= new(),
                _ => fixedOrder ? unit.AppleFixedAdList ??= new() : unit.AppleSmartAdList ??= new(),
            };
            if (!fixedOrder) Shuffle(chosen, chosen.Count);
        }
        return chosen;
    }

    /// <summary>Every entry of the first <paramref name="maxNum"/> ids, in document order per id.</summary>
    public static List<AdUnitMessage> UnitsFor(AiAdMessage doc, List<int> ids, int maxNum)
    {
        var units = new List<AdUnitMessage>();
        foreach (int id in ids.Take(Math.Max(0, maxNum)))
            units.AddRange((doc.ADUnitMessages ?? new List<AdUnitMessage>()).Where(u => u != null && u.AppID == id));
        return units;
    }
}
