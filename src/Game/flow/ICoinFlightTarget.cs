namespace RoboSteps.Game;

/// <summary>A coin counter a picked-up coin reports to: it counts the coin and sends it flying to the counter.</summary>
public interface ICoinFlightTarget
{
    void FlyCoinToCounter(GameObject coin);
}
