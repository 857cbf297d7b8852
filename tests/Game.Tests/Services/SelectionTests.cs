/*
 * Checks the promotion's choices by feeding hand-made JSON to PromotionNet.ReadDocument and
 * passing the resulting document to PromotionRules. Random selection returns the title app's id
 * and leaves its posters and tiles in static lists on AdView, so tests read the result from there;
 * the fixture resets that state around each test. Fixed tiles and the top strip's ids are returned
 * directly, but the rules work on the document's own lists, so a second call can give another
 * answer. The last test runs the same rules through the title scene's button.
 */
using static RoboSteps.Game.Tests.Services.Docs;

namespace RoboSteps.Game.Tests.Services;

/// <summary>How the promotion picks its title app, posters and tiles, and the top strip its three apps.</summary>
public sealed class SelectionTests : ServiceFixture
{
    /// <summary>
    /// ReadDocument gives null for text that does not fit the type. These helpers suppress that
    /// possibility, so a badly written document shows up as a null failure in the test that uses
    /// it.
    /// </summary>
    static AdMessage Read(string json) => PromotionNet.ReadDocument<AdMessage>(json, "test")!;
    static AiAdMessage ReadTop(string json) => PromotionNet.ReadDocument<AiAdMessage>(json, "test")!;

    [Fact]
    public void Members_are_read_by_their_exact_names_and_others_are_skipped()
    {
        // The lower-case posternum carries 9 and the exact PosterNum carries 5, so a reader that
        // ignored case could end with the wrong number.
        var m = Read("{\"Type\":1,\"posternum\":9,\"PosterNum\":5,\"Unknown\":[1,2],\"BGColor\":{\"r\":10,\"g\":20,\"b\":30,\"a\":255}," +
                     "\"ADItemMessages\":[{\"AppID\":7,\"RandomAd\":true,\"GoogleAdd\":\"x\"}]}");
        Assert.Equal(1, m.Type);
        Assert.Equal(5, m.PosterNum);
        // A list missing from the JSON stays null in AdMessage, whereas the top strip's document
        // below starts with empty lists. Callers of the two types therefore need different checks.
        Assert.Null(m.PosterList);
        Assert.Equal(7, Assert.Single(m.ADItemMessages!).AppID);
        Assert.Equal(new Color(10 / 255f, 20 / 255f, 30 / 255f, 1f), m.BGColor!.ToColor());
        var top = ReadTop("{\"MaxNum\":3}");
        Assert.Empty(top._GeneralFixedAdList);
        Assert.Empty(top.ADUnitMessages);
        // A text where a number belongs, or an array as the root, gives null instead of an
        // exception.
        Assert.Null(PromotionNet.ReadDocument<AdMessage>("{\"Type\":\"zero\"}", "test"));
        Assert.Null(PromotionNet.ReadDocument<AdMessage>("[1,2]", "test"));
    }

    [Fact]
    public void Shuffle_and_trim_keep_the_entries_and_leave_an_empty_list_empty()
    {
        var list = new List<int> { 1, 2, 3, 4, 5, 6 };
        PromotionRules.Shuffle(list, 6);
        // Sorting first makes the check independent of the shuffled order: it fails only if an
        // entry was lost, added or repeated.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, list.Order());
        PromotionRules.Trim(list, 4);
        // Counting distinct values also catches a trim that kept four entries but repeated one,
        // which would count three.
        Assert.Equal(4, list.Distinct().Count());
        var empty = new List<int>();
        PromotionRules.Shuffle(empty, 5);
        PromotionRules.Trim(empty, 2);
        Assert.Empty(empty);
    }

    [Fact]
    public void Random_mode_with_fewer_than_four_posters_selects_nothing_and_keeps_the_old_lists()
    {
        // 42 and 43 lie outside the document's ids 1 to 8, so any write to either static list
        // would show.
        AdView.RandomList = new List<int> { 42 };
        AdView.RandomPosterList = new List<int> { 43 };
        // All eight apps may be posters, so it is the document's poster count of 3 that stops the
        // selection, not a shortage of candidates.
        var m = Read(Random(3, 5, Enumerable.Range(1, 8).Select(i => Item(i, true, true))));
        Assert.Equal(0, PromotionRules.SelectRandom(m, OwnId, StoreGroup.Google));
        Assert.Equal(new[] { 42 }, AdView.RandomList);
        Assert.Equal(new[] { 43 }, AdView.RandomPosterList);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_mode_never_shows_an_app_as_both_poster_and_tile_nor_the_game_itself(int seed)
    {
        // A fixed seed makes each of the four draws repeatable, so a failing case can be run again
        // with the same choice.
        Rng.InitState(seed);
        // Apps 1 to 9 may be tiles and 1 to 6 posters too. The game's own id, 100, is marked for
        // both, so only the rule against showing itself can keep it out.
        var items = Enumerable.Range(1, 9).Select(i => Item(i, randomAd: true, randomPoster: i <= 6)).Append(Item(OwnId, true, true));
        var m = Read(Random(4, 20, items));

        int title = PromotionRules.SelectRandom(m, OwnId, StoreGroup.Google);

        var posters = AdView.RandomPosterList;
        Assert.Equal(4, posters.Count);
        Assert.Equal(posters[0], title);
        // The range also keeps the own id 100 out of the posters, which the tile check below does
        // not cover.
        Assert.All(posters, id => Assert.InRange(id, 1, 6));
        Assert.Empty(posters.Intersect(AdView.RandomList));
        Assert.DoesNotContain(OwnId, AdView.RandomList);
        // a maximum above the candidates keeps every candidate: the two trimmed posters and 7..9
        Assert.Equal(Enumerable.Range(1, 9).Except(posters).Order(), AdView.RandomList.Order());
    }

    [Theory]
    [InlineData(ExportKind.AmazonPaid, 2)]
    [InlineData(ExportKind.GoogleFree, 3)]
    public void Random_tiles_follow_the_store_count_and_skip_apps_without_an_address_there(ExportKind flavour, int expected)
    {
        // Apps 10 to 13 may only be posters. They supply the four that random mode needs and
        // cannot add to the tile count.
        var items = new[] { Item(1, true, false, amazon: null), Item(2, true), Item(3, true) }.Concat(Enumerable.Range(10, 4).Select(i => Item(i, false, true)));
        var json = Json(new Dictionary<string, object?>
        {
            ["Type"] = 2, ["PosterNum"] = 4, ["GoogleMaxNum"] = 3, ["AmazonMaxNum"] = 5, ["AppMaxNum"] = 1,
            ["ADItemMessages"] = items.ToList(),
        });
        // On Amazon the maximum is 5, but app 1 has no address there, so 2 and 3 remain. On Google
        // all three fit the maximum of 3. Using AppMaxNum by mistake would leave one tile.
        PromotionRules.SelectRandom(Read(json), OwnId, StoreLinks.GroupOf(flavour)!.Value);
        Assert.Equal(expected, AdView.RandomList.Count);
        if (flavour == ExportKind.AmazonPaid) Assert.DoesNotContain(1, AdView.RandomList);
    }

    [Theory]
    [InlineData(new[] { 5, 6 }, 5)]
    [InlineData(new[] { OwnId, 6 }, 6)]
    [InlineData(new[] { OwnId }, 0)]
    [InlineData(new int[0], 0)]
    public void Fixed_mode_takes_the_first_poster_app_unless_it_is_the_game_itself(int[] posters, int title)
    {
        var m = Read(Fixed(posters, new[] { 1 }, new[] { Item(1) }));
        // With posters 100 and 6 the own id is passed over and 6 is returned. With only 100, or no
        // posters, the result is 0, meaning no title app.
        Assert.Equal(title, PromotionRules.SelectFixedTitle(m, OwnId));
    }

    [Theory]
    [InlineData(ExportKind.GooglePaid, "GoogleList")]
    [InlineData(ExportKind.AmazonFree, "AmazonList")]
    [InlineData(ExportKind.HuaWeiPaid, "HuaWeiList")]
    [InlineData(ExportKind.ApplePay, "AppleList")]
    public void Fixed_tiles_are_the_stores_list_cut_by_the_posters_in_the_held_document(ExportKind flavour, string list)
    {
        // Just one store's list is filled, so reading another store's list would not give the
        // expected ids. The free and paid flavours of a store lead to the same group.
        var m = Read(Json(new Dictionary<string, object?> { ["Type"] = 0, ["PosterList"] = new[] { 3 }, [list] = new[] { 2, 3, 3, 5 } }));
        var group = StoreLinks.GroupOf(flavour)!.Value;
        // Each call takes out one occurrence per poster: 2, 3, 3, 5 loses its first 3 and becomes
        // 2, 3, 5.
        Assert.Equal(new[] { 2, 3, 5 }, PromotionRules.TileListFor(m, group));
        // the held document was shortened, so the next view cuts again
        Assert.Equal(new[] { 2, 5 }, PromotionRules.TileListFor(m, group));
    }

    /// <summary>
    /// Each row is a document and the ids expected from it in that order; null means that no list
    /// was chosen, which differs from an empty one.
    /// </summary>
    public static TheoryData<string, int[]?> TopChoices => new()
    {
        // general fixed: the game's own id goes, the order stays
        { Json(new { MaxNum = 3, _GeneralMode = true, _GeneralAdType = 1, _GeneralFixedAdList = new[] { 1, OwnId, 2, OwnId, 3 } }), new[] { 1, 2, 3 } },
        // the own entry's fixed list for the store; the last own entry wins
        { Json(new { Type = 1, ADUnitMessages = new[] { Unit(OwnId, new[] { 9 }), Unit(1), Unit(OwnId, new[] { 4, 5, 6 }) } }), new[] { 4, 5, 6 } },
        // no own entry: nothing is chosen
        { Json(new { Type = 1, ADUnitMessages = new[] { Unit(1, new[] { 4, 5, 6 }) } }), null },
    };

    [Theory]
    [MemberData(nameof(TopChoices))]
    public void The_top_strip_takes_the_general_list_or_the_own_entrys_list(string json, int[]? expected)
    {
        var chosen = PromotionRules.ChooseTopIds(ReadTop(json), OwnId, StoreGroup.Google);
        Assert.Equal(expected, chosen?.ToArray());
    }

    [Fact]
    public void Smart_lists_are_shuffled_in_place_in_the_held_document()
    {
        // With _GeneralAdType 0 the general mode reads the smart list, where 1 in the rows above
        // reads the fixed one.
        var doc = ReadTop(Json(new { _GeneralMode = true, _GeneralAdType = 0, _GeneralSmartAdList = new[] { 1, 2, 3, 4, OwnId, 5, 6 } }));
        var chosen = PromotionRules.ChooseTopIds(doc, OwnId, StoreGroup.Google)!;
        // The result is the document's own list object, so removing the own id and shuffling both
        // remain for the next choice.
        Assert.Same(doc._GeneralSmartAdList, chosen);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, chosen.Order());
    }

    [Fact]
    public void More_ids_than_the_count_whose_first_ones_match_other_than_three_entries_give_no_strip()
    {
        var doc = ReadTop(Json(new { MaxNum = 3, ADUnitMessages = new[] { Unit(1), Unit(1), Unit(2), Unit(3) } }));
        // Only the first three ids count, and each brings every unit with its AppID: 1 matches two
        // units, 2 and 3 one each, four in all.
        Assert.Equal(4, PromotionRules.UnitsFor(doc, new List<int> { 1, 2, 3, 4 }, 3).Count);
        Assert.Equal(2, PromotionRules.UnitsFor(doc, new List<int> { 2, 3, 1 }, 2).Count);
        // Units come in the order of the ids, not of the document, so the doubled app 1 ends up
        // last.
        Assert.Equal(new[] { 2, 3, 1, 1 }, PromotionRules.UnitsFor(doc, new List<int> { 2, 3, 1 }, 3).Select(u => u.AppID));
    }

    [Fact]
    public void Random_mode_through_the_title_button_loads_no_picture_with_three_posters()
    {
        UseApp();
        UseServer();
        Net.On(Root + "/ad2/AdConfig.json", ScriptedFetcher.Ok(Random(3, 4, Enumerable.Range(1, 6).Select(i => Item(i, true, true)))));
        Open("title");
        RunFor(1f);
        // The single request is the document itself; with no title app chosen, no picture address
        // is asked for.
        Assert.Single(Net.Requests);
        Assert.Equal(0, Get<AdButton>("AdAnchor").titleAppId);
        Assert.True(Logged("show"));
    }
}
