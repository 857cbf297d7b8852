#pragma warning disable CS8981 // the record keeps the name the level data uses

namespace RoboSteps.Game;

/// <summary>The level record of the fifth theme; its expected blocks carry the condition's battery flag.</summary>
public class OrderDataForFive : LevelRecordBase
{
    /// <summary>One expected block of a fifth-theme level.</summary>
    [Serializable]
    public class orders
    {
        /// <summary>The block kind.</summary>
        public string ordername______ = "";
        /// <summary>For a "Judge" entry: true for a low-battery condition, false for a breakdown.</summary>
        public bool islow_electricity;
    }

    public List<orders> MainOrderAnswers = new();
    public List<orders> FunOrderAnswers = new();
    public bool istoleft;
    public bool AppearPath;
    public override bool ShowsPathAtStart => AppearPath;
}
