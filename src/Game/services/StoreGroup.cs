namespace RoboSteps.Game;

/// <summary>The four stores the flavours group into.</summary>
public enum StoreGroup { Google, Amazon, HuaWei, Apple }
