namespace RoboSteps.Game;

/// <summary>
/// An invisible trigger that asks the store's in-app review prompt on the 2nd, 5th and 10th start of its scene in
/// every twenty, on the Google flavours only. The counts live in memory for the run of the process.
/// </summary>
public sealed class RateInApp : Behaviour
{
    public RateType type = RateType.Title;

    public override void Start()
    {
        var data = App.GetData();
        int count;
        switch (type)
        {
            case RateType.Title: count = ++data._InAppTitleRateOpenNum; break;
            case RateType.SelectLevel: count = ++data._InAppSelectLevelRateOpenNum; break;
            default: return;
        }
        if (count is 2 or 5 or 10 && App.GetInstance()._ExportType is ExportKind.GoogleFree or ExportKind.GooglePaid)
            StartReview();
        if (count >= 20)
        {
            if (type == RateType.Title) data._InAppTitleRateOpenNum = 0;
            else data._InAppSelectLevelRateOpenNum = 0;
        }
    }

    public void StartReview() => StartCoroutine(RequestReview());

    public IEnumerator RequestReview()
    {
        Debug.Log("start: in app review");
        var manager = DesktopInAppReview.Create();
        var request = manager.RequestReviewFlow();
        yield return new WaitUntil(() => request.isDone);
        if (request.error != 0)
        {
            Debug.Log(string.Format("requestFlowOperation:{0}", request.error));
            yield break;
        }
        var launch = manager.LaunchReviewFlow(request.result);
        yield return new WaitUntil(() => launch.isDone);
        if (launch.error == 0) Debug.Log("open review over !");
    }
}
