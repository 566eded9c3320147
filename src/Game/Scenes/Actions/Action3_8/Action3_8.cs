namespace Game.Scenes.Actions.Action3_8;

/// <summary>The train ride of chapter 3's second journey; its picture is its template's.</summary>
public sealed class Action3_8 : TrainRide;
