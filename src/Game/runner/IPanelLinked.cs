namespace RoboSteps.Game;

/// <summary>A runner-side object that the level scene links to the programming panel it reads its program from.</summary>
public interface IPanelLinked<in TPanel> where TPanel : class
{
    TPanel? LinkedPanel { set; }
}
