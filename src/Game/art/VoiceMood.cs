namespace RoboSteps.Game.Art;

/// <summary>The babbled voices of the characters and robots.</summary>
internal enum VoiceMood { Laugh, Ouch, Dizzy, Whoa, Hello, Happy, Sad, Speech, Robot, RobotLaugh, RobotWake }
