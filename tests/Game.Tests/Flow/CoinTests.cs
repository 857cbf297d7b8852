/*
 * Follows coins from the pick-up to the drawn digits, on a counter assembled in the constructor.
 * FlyCoinToCounter raises CollectCoinNumber immediately, while a clone of the template flies for
 * about two seconds and its arrival changes the picture; the tests place their checks on both
 * sides of that moment. ResetCoins cuts the flights short, and ShowCollected and ShowTotal are
 * called directly to check the layout with one or two pictures. The last test takes the whole
 * route through physics, with a moving body entering a coin's trigger.
 */
namespace RoboSteps.Game.Tests.Flow;

/// <summary>Coins: counted at the pick-up, flown to the counter, drawn with digit pictures, cleared by the reset.</summary>
public sealed class CoinTests : FlowFixture
{
    readonly CoinManageForOne coins;
    /// <summary>
    /// The index equals the number shown. There are eleven pictures, not ten, because the number
    /// ten is drawn as one picture, digits[10].
    /// </summary>
    readonly Sprite[] digits = Enumerable.Range(0, 11).Select(i => Sprite.Create("digit_" + i, 0.7f, 1f)).ToArray();
    readonly GameObject icon, template, font0, font1, behind0, behind1, mark, oneTag, twoTag;

    public CoinTests()
    {
        var counter = Make("CoinCounter");
        counter.transform.position = new Vector3(10, 5, 0);
        icon = Make("CoinIcon", counter.transform);
        template = Make("FlyCoin", counter.transform, active: false);
        template.AddComponent<SpriteRenderer>();
        GameObject Digit(string name) { var d = Make(name, counter.transform); d.AddComponent<SpriteRenderer>(); return d; }
        font0 = Digit("Font0"); font1 = Digit("Font1"); behind0 = Digit("Behind0"); behind1 = Digit("Behind1");
        mark = Make("_0_0", counter.transform);
        // The two tags lie one and two units right of the counter at x = 10, so the mark's world x
        // of 11 or 12 tells which tag it was moved to.
        oneTag = Make("_0tag", counter.transform); oneTag.transform.localPosition = new Vector3(1, 0, 0);
        twoTag = Make("_00tag", counter.transform); twoTag.transform.localPosition = new Vector3(2, 0, 0);
        coins = counter.AddComponent<CoinManageForOne>();
        coins.CoinIcon = icon; coins.FlyCoin = template;
        coins.Font0 = font0; coins.Font1 = font1; coins.Behind0 = behind0; coins.Behind1 = behind1;
        coins._0_0 = mark; coins._0tag = oneTag; coins._00tag = twoTag;
        coins.Number = digits;
    }

    static GameObject MakeCoin(Vector3 at)
    {
        var coin = Make("coin");
        coin.transform.position = at;
        return coin;
    }

    Sprite? Shown(GameObject digit) => digit.GetComponent<SpriteRenderer>()!.sprite;
    /// <summary>
    /// Clones are found as siblings of the template by the start of their name. The template shares
    /// that name and is left out explicitly; a clone that is switched off or gone no longer counts.
    /// </summary>
    int Flying => template.transform.parent!.Cast<Transform>().Count(t => t.name.StartsWith("FlyCoin") && t.gameObject != template && t.gameObject.activeSelf);

    [Fact]
    public void A_pick_up_counts_at_once_and_the_counter_shows_it_when_its_flight_ends()
    {
        Frames(1);
        coins.FlyCoinToCounter(MakeCoin(new Vector3(-3, 1, 0)));
        Assert.Equal(1, coins.CollectCoinNumber);
        Assert.Equal(1, Flying);
        RunFor(1f);
        var clone = template.transform.parent!.Cast<Transform>().First(t => t.name.StartsWith("FlyCoin") && t.gameObject != template);
        // Halfway through the flight the clone lies between the coin's x of -3 and the counter's x
        // of 10, and has begun to shrink.
        Assert.InRange(clone.position.X, -3f, 10f);
        Assert.True(clone.localScale.X < 1f);
        // Together with the first second this makes 2.05 s, just past the arrival at two seconds.
        RunFor(1.05f);
        Assert.Equal(0, Flying);
        Assert.Equal(1, Played("anm_coin"));
        Assert.Same(digits[1], Shown(font1));
        Assert.False(font0.activeSelf);
    }

    [Fact]
    public void Two_coins_within_two_seconds_fly_together_and_arrive_one_by_one()
    {
        Frames(1);
        coins.FlyCoinToCounter(MakeCoin(Vector3.Zero));
        RunFor(0.5f);
        coins.FlyCoinToCounter(MakeCoin(Vector3.One));
        Assert.Equal(2, coins.CollectCoinNumber);
        Assert.Equal(2, Flying);
        // Now 2.1 s have passed since the first pick-up but 1.6 s since the second, so one coin
        // has landed and the picture shows 1 although the count is 2.
        RunFor(1.6f);
        Assert.Same(digits[1], Shown(font1));
        // The second coin is now 2.1 s old and has landed as well.
        RunFor(0.5f);
        Assert.Same(digits[2], Shown(font1));
        Assert.Equal(0, Flying);
    }

    [Fact]
    public void A_reset_zeroes_the_count_and_removes_every_flight_under_way()
    {
        Frames(1);
        coins.FlyCoinToCounter(MakeCoin(Vector3.Zero));
        coins.FlyCoinToCounter(MakeCoin(Vector3.One));
        RunFor(0.5f);
        coins.ResetCoins();
        // The checks wait one frame, so the flights need not vanish within the reset call itself.
        Frames(1);
        Assert.Equal(0, coins.CollectCoinNumber);
        Assert.Equal(0, Flying);
        Assert.Same(digits[0], Shown(font1));
        // Both flights would have landed by now, 2.5 s after they began. A flight that survived
        // the reset would play the arrival sound or change the zero.
        RunFor(2f);
        Assert.Equal(0, Played("anm_coin"));
        Assert.Equal(0, coins.CollectCoinNumber);
        Assert.Same(digits[0], Shown(font1));
    }

    [Theory]
    [InlineData(9, false, 9, 1f)]
    [InlineData(10, false, 10, 1f)]
    [InlineData(11, true, 1, 2f)]
    [InlineData(23, true, 3, 2f)]
    public void The_collected_count_is_one_picture_up_to_ten_and_two_from_eleven(int n, bool twoPictures, int units, float markX)
    {
        coins.ShowCollected(n);
        Assert.Equal(twoPictures, font0.activeSelf);
        Assert.Same(digits[units], Shown(font1));
        // For 23 the tens picture is digits[2] in Font0 and the units picture digits[3] in Font1;
        // for 10 only Font1 is used, with digits[10].
        if (twoPictures) Assert.Same(digits[n / 10], Shown(font0));
        Assert.Equal(10f + markX, mark.transform.position.X, 3);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(10, false)]
    [InlineData(12, true)]
    public void The_total_comes_from_the_marker_map_and_is_drawn_like_the_count(int total, bool twoPictures)
    {
        var hub = MakeIdleHub();
        var holder = Make("holder").AddComponent<SceneObjManageForOne>();
        var map = Make("map").AddComponent<GetTagsForOne>();
        holder.GetTags = map;
        // ShowTotal reaches the marker map along this chain: counter, hub, object holder, map.
        hub.sceneObjManage = holder;
        coins.sceneManage = hub;
        Frames(1);
        // The list is emptied and filled after the first frame, so its length equals the wanted
        // total whatever start-up left in it.
        map.coins.Clear();
        for (int i = 0; i < total; i++) map.coins.Add(new Vector3(i * 2.8f, 0, 0));
        RunFor(0.05f);
        coins.ShowTotal();
        Assert.Equal(total, coins.AllCoinNumber);
        Assert.Equal(twoPictures, behind1.activeSelf);
        // Behind0 holds the single picture or the tens, Behind1 the units: 12 gives digits[1] and
        // digits[2], 10 gives digits[10] alone. The collected count differs, as its single picture
        // sits in Font1.
        Assert.Same(digits[twoPictures ? total / 10 : total], Shown(behind0));
        if (twoPictures) Assert.Same(digits[total % 10], Shown(behind1));
    }

    [Fact]
    public void Only_the_robot_picks_a_coin_up_through_its_trigger()
    {
        var hub = MakeIdleHub();
        var operating = Make("operating").AddComponent<OperatingManageForOne>();
        operating.coinManage = coins;
        hub.operatingManage = operating;
        var root = Make("CoinsObjRoot");
        root.AddComponent<CoinParent>().SceneManageForOne = hub;
        var coinObject = Make("coin", root.transform);
        coinObject.transform.position = new Vector3(5, 0, 0);
        coinObject.AddComponent<CircleCollider2D>().isTrigger = true;
        var coin = coinObject.AddComponent<Coin>();
        Frames(2);
        // The test never hands the counter to the coin. The coin has to get it through the
        // CoinParent on its root, the hub and the operating manager.
        Assert.Same(coins, coin.CoinManage);

        // Both movers have the same body and the same path, from x = -5 through the coin at x = 5
        // to x = 15. Their tag is the difference under test.
        GameObject Mover(string tag)
        {
            var m = new GameObject(tag) { tag = tag };
            m.transform.position = new Vector3(-5, 0, 0);
            m.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
            var body = m.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            return m;
        }
        // The untagged body goes first, while the coin is still there to be taken; after the
        // robot's pass the check would prove nothing.
        var stone = Mover("Untagged");
        stone.transform.TweenMove(new Vector3(15, 0, 0), 1f);
        RunFor(1.1f);
        Assert.True(coinObject.activeSelf);
        Assert.Equal(0, coins.CollectCoinNumber);

        var robot = Mover("Player");
        robot.transform.TweenMove(new Vector3(15, 0, 0), 1f);
        RunFor(1.1f);
        Assert.False(coinObject.activeSelf);
        Assert.Equal(1, coins.CollectCoinNumber);
        Assert.Equal(1, Played("coin_get"));
        // The coin itself stays under its root and is only switched off.
        Assert.Equal(coinObject.transform.parent, root.transform);
    }
}
