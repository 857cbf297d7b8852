namespace RoboSteps.Game;

/// <summary>
/// Test script behind a button: opens the grid level of the button the child last pressed through the grid
/// controller on <see cref="Controller"/>, then hides its own object. The pressed button is the one the pointer
/// last hit (<see cref="UICamera.hoveredObject"/>).
/// </summary>
public sealed class ButtonEvenTest : Behaviour
{
    /// <summary>The grid levels' controller object, which carries <see cref="ButtonObjects"/>.</summary>
    public GameObject? Controller;

    public void OpenSelectedLevel()
    {
        var selected = UICamera.hoveredObject;
        var controller = Controller != null ? Controller.GetComponent<ButtonObjects>() : null;
        if (controller == null) Debug.LogWarning("ButtonEvenTest: no grid controller to open the level with");
        else if (selected == null) Debug.LogWarning("ButtonEvenTest: no button is selected");
        else controller.OpenGridLevel(selected);
        gameObject.SetActive(false);
    }
}
