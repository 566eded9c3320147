namespace Game.Scenes.Actions.Action3_5;

/// <summary>The train ride of chapter 3's first journey; its picture is its template's.</summary>
public sealed class Action3_5 : TrainRide;
