using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle2_9_a;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle2_9_a.Puzzle2_9_a;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 2-9-a of the bundle "puzzle2_9_a": a saloon as the shooting area, its figures in the order of their
/// kinds (Morgan, the four gang members at the back, the lamp, the three at the front) and then the covers they
/// duck behind, the muzzle flash, the impact mark, five blood pictures and the revolver's cylinder of six chambers.
/// </summary>
public static class Puzzle2_9_aTemplate
{
    public const string BUNDLE = "puzzle2_9_a";
    public const string NAME = "Puzzle2_9_a";
    public const int SORTING_ORDER = SearchScreenFrame.SORTING_ORDER;
    public const int GATE_ORDER = SearchScreenFrame.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 11;
    public const int BLOOD_COUNT = 5;
    public const float GANG_W = 70;
    public const float GANG_H = 130;

    public static readonly Rect Area = SearchScreenFrame.Window;

    /// <summary>A figure's head, where a shot counts (y down in the figure).</summary>
    public static readonly Rect HitTarget = new(15, 4, 40, 40);

    /// <summary>The figures in kind order, then the covers: name, kind, place in the area (y down), size, and how far it ducks.</summary>
    public static readonly (string Name, ImageObj.ImageObjType Type, float X, float Y, float W, float H, float Duck)[] Figures =
    {
        ("Morgan", ImageObj.ImageObjType.Obj, 365, 120, 70, 150, 0),
        ("GangB1", ImageObj.ImageObjType.Gang, 80, 110, GANG_W, GANG_H, 100),
        ("GangB2", ImageObj.ImageObjType.Gang, 230, 110, GANG_W, GANG_H, 100),
        ("GangB3", ImageObj.ImageObjType.Gang, 500, 110, GANG_W, GANG_H, 100),
        ("GangB4", ImageObj.ImageObjType.Gang, 650, 110, GANG_W, GANG_H, 100),
        ("ObjC", ImageObj.ImageObjType.Obj, 20, 20, 60, 90, 0),
        ("GangD1", ImageObj.ImageObjType.Gang, 150, 270, GANG_W, GANG_H, 120),
        ("GangD2", ImageObj.ImageObjType.Gang, 365, 280, GANG_W, GANG_H, 120),
        ("GangD3", ImageObj.ImageObjType.Gang, 590, 270, GANG_W, GANG_H, 120),
        ("CoverB1", ImageObj.ImageObjType.Obj, 60, 200, 110, 90, 0),
        ("CoverB2", ImageObj.ImageObjType.Obj, 210, 200, 110, 90, 0),
        ("CoverB3", ImageObj.ImageObjType.Obj, 480, 200, 110, 90, 0),
        ("CoverB4", ImageObj.ImageObjType.Obj, 630, 200, 110, 90, 0),
        ("CoverD1", ImageObj.ImageObjType.Obj, 120, 370, 130, 90, 0),
        ("CoverD2", ImageObj.ImageObjType.Obj, 335, 370, 130, 90, 0),
        ("CoverD3", ImageObj.ImageObjType.Obj, 560, 370, 130, 90, 0),
    };

    /// <summary>The cylinder's centre on the screen (y down) and its chambers' distance from it.</summary>
    public static readonly Vector2 CylinderCentre = new(1010, 450);
    public const float CHAMBER_R = 42;

    public static string PictureOf(string figure) => figure switch
    {
        "Morgan" => "puzzle2-9-a-morgan",
        "ObjC" => "puzzle2-9-a-lamp",
        _ when figure.StartsWith("Gang", StringComparison.Ordinal) => "puzzle2-9-a-gang",
        _ when figure.StartsWith("CoverD", StringComparison.Ordinal) => "puzzle2-9-a-coverd",
        _ => "puzzle2-9-a-cover",
    };

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root, seAudioClips = SearchScreenFrame.Sounds<Screen.SEType>(BUNDLE) };
        Stretched("BG", root).AddComponent<Image>().color = new Color(0.08f, 0.07f, 0.06f, 0.94f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        Box("AreaFrame", frame, Area.x - 6, Area.y - 6, Area.width + 12, Area.height + 12).AddComponent<Image>().color = new Color(0.55f, 0.4f, 0.22f, 1f);
        var mask = Box("AreaMask", root, Area.x, Area.y, Area.width, Area.height);
        mask.AddComponent<RectMask>();
        mask.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-9-a-bg");
        var area = Box("ObjParent", mask, 0, 0, Area.width, Area.height);
        foreach (var f in Figures)
        {
            var obj = Box(f.Name, area, f.X, f.Y, f.W, f.H);
            obj.AddComponent<Image>().sprite = Picture(BUNDLE, PictureOf(f.Name));
            obj.AddComponent<CanvasGroup>();
            obj.AddComponent<TweenObject>();
            if (f.Type == ImageObj.ImageObjType.Gang)
            {
                var target = Box(ImageObj.HIT_TARGET_NAME, obj, HitTarget.x, HitTarget.y, HitTarget.width, HitTarget.height);
                target.AddComponent<Image>();
                target.AddComponent<ClipPlayer>().AddClip(new AnimationClip(ImageObj.BLINK_CLIP, loop: true)
                    .Scale("", (0f, Vector3.One), (0.5f, new Vector3(1.05f, 1.05f, 1f)), (1f, Vector3.One)));
            }
            obj.AddComponent(new ImageObj { imageObjType = f.Type, moveOffset = new Vector2(0, -f.Duck) });
        }
        screen.objParent = area.rect;

        var flash = Stretched("Flash", mask);
        flash.AddComponent<Image>().color = new Color(1f, 0.95f, 0.8f, 1f);
        flash.AddComponent<CanvasGroup>().alpha = 0f;
        flash.AddComponent<TweenObject>();
        screen.flash = flash;
        var marks = Box("HitMarkParent", mask, 0, 0, Area.width, Area.height);
        screen.hitMark = Centred("HitMark", marks, 48, "puzzle2-9-a-hitmark");
        var bloods = Box("BloodParent", mask, 0, 0, Area.width, Area.height);
        for (var i = 0; i < BLOOD_COUNT; i++) Centred("Blood" + i, bloods, 40, "puzzle2-9-a-blood" + i);
        screen.bloodParent = bloods.rect;

        var cylinder = new SceneObject("Cylinder", root);
        cylinder.rect.SetAnchors(new Vector2(0f, 1f));
        cylinder.rect.sizeDelta = new Vector2(140, 140);
        cylinder.rect.anchoredPosition = new Vector2(CylinderCentre.X, -CylinderCentre.Y);
        cylinder.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-9-a-cylinder");
        cylinder.AddComponent<TweenObject>();
        for (var k = 0; k < Screen.BULLET_MAX; k++)
        {
            // Chamber k stands 60k degrees clockwise from the top, so each clockwise turn brings the next to fire.
            var angle = (90f - 60f * k) * MathF.PI / 180f;
            var chamber = new SceneObject("Chamber" + k, cylinder);
            chamber.rect.SetAnchors(new Vector2(0.5f, 0.5f));
            chamber.rect.sizeDelta = new Vector2(30, 30);
            chamber.rect.anchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * CHAMBER_R;
            chamber.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-9-a-bullet");
            chamber.AddComponent<CanvasGroup>();
            chamber.AddComponent<TweenObject>();
        }
        screen.cylinder = cylinder;

        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>A picture centred on its anchored place at the parent's top left, with its opacity and tween receiver.</summary>
    private static SceneObject Centred(string name, SceneObject parent, float size, string picture)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(size, size);
        obj.AddComponent<Image>().sprite = Picture(BUNDLE, picture);
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        return obj;
    }
}
