namespace RoboSteps.Game;

/// <summary>
/// A fifth-theme coin: when the robot (a collider tagged "Player") enters its trigger it plays the pick-up sound,
/// sends itself to the counter and goes out of sight until the level's marker reset shows it again.
/// </summary>
public sealed class CoinForFive : Behaviour
{
    public CoinManageForFive? CoinManage;

    public override void Start()
    {
        if (CoinManage) return;
        var hub = transform.parent?.GetComponent<CoinParentForFive>()?.SceneManage;
        CoinManage = hub ? hub!.Coins : null;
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
