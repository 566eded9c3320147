using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.UI.Widgets;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// The widget window test's own layer over the story: a column of animated buttons in several states, a target
/// framed by the rectangle cursor, and a choice box from the story's own template, whose layer fills the guide.
/// </summary>
internal static class WidgetsScene
{
    public const int SORTING_ORDER = 30;
    public const string QUESTION = "扉を開けますか？";
    public static readonly string[] Choices = { "開ける", "やめておく" };

    public static readonly Color Default = new(0.5f, 0.5f, 0.5f), Pressed = new(1f, 0.2f, 0.2f), Disabled = new(0.15f, 0.15f, 0.15f),
        Checked = new(0.2f, 0.9f, 0.3f), CheckedPressed = new(0.2f, 0.4f, 1f), Target = new(0.6f, 0.9f, 1f), Cursor = new(1f, 0.85f, 0f);

    // Button centres in world units, top to bottom: normal, pressed, disabled, checked, checked and pressed.
    public static readonly Vector2[] ButtonCentres = { new(120, 590), new(120, 520), new(120, 450), new(120, 380), new(120, 310) };
    public static readonly Color[] ButtonLooks = { Default, Pressed, Disabled, Checked, CheckedPressed };
    public static readonly Vector2 TargetCentre = new(120, 235), TargetSize = new(160, 50);
    public const float CURSOR_MARGIN = 8f;

    public static (MsgBox Box, CustomButtonBase[] Buttons) Build(StoryController story)
    {
        var layer = new SceneObject("WidgetTest", story.gameObject);
        layer.rect.Stretch();
        layer.AddComponent<Canvas>().sortingOrder = SORTING_ORDER;

        var buttons = new CustomButtonBase[ButtonCentres.Length];
        for (var i = 0; i < ButtonCentres.Length; i++)
        {
            var obj = Box("Button" + i, layer, ButtonCentres[i], new Vector2(160, 50), Default);
            var clips = obj.AddComponent<ClipPlayer>();
            foreach (var (name, look) in new[] { ("Default", Default), ("Pressed", Pressed), ("Disabled", Disabled),
                         ("Checked", Checked), ("CheckedPressed", CheckedPressed) })
                clips.AddClip(new AnimationClip(name, length: 0.5f).Colour("", (0f, look), (0.5f, look)));
            buttons[i] = i == 4 ? obj.AddComponent<CheckedAnimationButton>() : obj.AddComponent<CustomAnimationButton>();
        }

        // The cursor is drawn before its target, so only its margin shows around it.
        var cursorObj = Box("RectCursor", layer, new Vector2(568, 320), new Vector2(40, 40), Cursor);
        cursorObj.AddComponent<CanvasGroup>().alpha = 0f;
        cursorObj.AddComponent<TweenObject>();
        cursorObj.AddComponent<Animator>();
        var cursor = cursorObj.AddComponent<RectCursor>();
        cursor.offsetMinShift = new Vector2(-CURSOR_MARGIN, -CURSOR_MARGIN);
        cursor.offsetMaxShift = new Vector2(CURSOR_MARGIN, CURSOR_MARGIN);
        var target = Box("Target", layer, TargetCentre, TargetSize, Target);
        cursor.MoveCursor(target, true);
        cursor.Show(true);

        var box = MsgBox.GetInstance(story.msgBoxPrefab!.Instantiate(story.gameObject))!;
        box.AddText(QUESTION);
        box.AddButton(Choices[0], true);
        box.AddButton(Choices[1], false);
        box.AddOnSelectListener(_ => { });
        box.cancelEnable = true;
        box.Show();
        return (box, buttons);
    }

    /// <summary>Puts the buttons into their states: normal, pressed, disabled, checked, checked and pressed.</summary>
    public static void SetStates(CustomButtonBase[] buttons)
    {
        buttons[1].SetPressed(true);
        buttons[2].SetDisabled(true);
        buttons[3].SetChecked(true);
        buttons[4].SetChecked(true);
        buttons[4].SetPressed(true);
    }

    private static SceneObject Box(string name, SceneObject parent, Vector2 centre, Vector2 size, Color colour)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(Vector2.Zero);
        obj.rect.anchoredPosition = centre;
        obj.rect.sizeDelta = size;
        obj.AddComponent<Image>().color = colour;
        return obj;
    }
}
