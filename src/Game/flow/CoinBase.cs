namespace RoboSteps.Game;

/// <summary>
/// A level coin: when the robot (a collider tagged "Player") enters its trigger it plays the pick-up sound,
/// sends itself to the counter and goes out of sight until the level's marker reset shows it again.
/// A theme's coin names its counter and holder types and says how the holder leads to the counter.
/// </summary>
public abstract class CoinBase<TManage, TParent> : Behaviour
    where TManage : Behaviour, ICoinFlightTarget
    where TParent : Behaviour
{
    public TManage? CoinManage;

    /// <summary>The coin counter reached through the coins' holder, or null where the hub or its parts are missing.</summary>
    protected abstract TManage? ManageOf(TParent holder);

    public override void Start()
    {
        if (CoinManage) return;
        var holder = transform.parent?.GetComponent<TParent>();
        CoinManage = holder ? ManageOf(holder!) : null;
        if (!CoinManage) Debug.LogWarning($"Coin {name}: no coin manager found through its holder");
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other || !other.CompareTag("Player")) return;
        AudioForAll.PlayCoinGet();
        if (CoinManage) CoinManage!.FlyCoinToCounter(gameObject);
        gameObject.SetActive(false);
    }
}
