/*
 * Turns the parsed JSON of one level file into a LevelFile and refuses bad input with an error
 * that carries the member's path. ReadLevel checks the root and the format, then hands each object
 * section to its own Read method; List does the same for the items of an array, with hazards and
 * shooters going to HazardReader. An ObjectReader remembers the names it was asked for, so
 * RefuseRest has to follow the last read of that object, or known members would be refused as
 * unknown. No state is kept between calls.
 */
using System.Numerics;
using System.Text.Json;
using Reachout.Game.level;

namespace Reachout.Game.content;

/// <summary>Reads the top level of a level file and its sections other than hazards and shooters.</summary>
internal static class LevelSectionReader
{
    /// <summary>
    /// Members are read in the order written here, so when several are wrong the first in this
    /// order is the one reported, wherever it stands in the file.
    /// </summary>
    public static LevelFile ReadLevel(LevelJson json, JsonElement root)
    {
        // Checked before any member is looked up, because TryGetProperty throws its own
        // InvalidOperationException on a value that is not an object.
        if (root.ValueKind != JsonValueKind.Object) throw json.WrongType(root, "(top level)", "an object (a level)");
        var o = new ObjectReader(json, root, "", "a level");
        // The format is settled before the other members, so a file of another format is refused
        // for that and not for some member that differs.
        var format = json.Int(o.Required("format"), "format");
        if (format != LevelFile.CurrentFormat)
            throw json.Error("format", $"unsupported format {format} (this game reads format {LevelFile.CurrentFormat})");

        var pointStart = o.Point("pointStart");
        // A missing hand, rope, result or sounds section takes the defaults of its Def class,
        // while a section that is present but incomplete takes the fallbacks in its Read method,
        // so many defaults live in two places. For gift and tutorial, null means the same as
        // leaving them out; a null hand or rope is passed on to json.Object as a value.
        var level = new LevelFile
        {
            FileName = json.File,
            Format = format,
            Title = o.String("title", ""),
            Theme = o.String("theme", "meadow"),
            Character = ReadCharacter(json.Object(o.Required("character"), "character", "the character")),
            PointStart = pointStart,
            Hand = o.TryGet("hand", out var hand) ? ReadHand(json.Object(hand, "hand", "the hand")) : new HandDef(),
            Rope = o.TryGet("rope", out var rope) ? ReadRope(json.Object(rope, "rope", "the rope")) : new RopeDef(),
            Obstacles = List(o, "obstacles", "an obstacle", required: false, ReadObstacle),
            Targets = List(o, "targets", "a target", required: true, ReadTarget),
            Hazards = List(o, "hazards", "a hazard", required: false, HazardReader.Read),
            Shooters = List(o, "shooters", "a shooter", required: false, HazardReader.ReadShooter),
            Gift = o.TryGetNotNull("gift", out var gift) ? ReadGift(json.Object(gift, "gift", "the gift")) : null,
            Hint = ReadHint(json, o.Required("hint")),
            Tutorial = o.TryGetNotNull("tutorial", out var tut) ? ReadTutorial(json.Object(tut, "tutorial", "the tutorial pointer")) : null,
            Result = o.TryGet("result", out var result) ? ReadResult(json.Object(result, "result", "the result framing")) : new ResultDef(),
            Sounds = o.TryGet("sounds", out var sounds) ? ReadSounds(json.Object(sounds, "sounds", "the sounds")) : new SoundsDef(),
            Decor = List(o, "decor", "a decor picture", required: false, ReadDecor),
        };
        // Required only proves that the member is there; an empty list gets this far and is
        // refused here.
        if (level.Targets.Count == 0) throw json.Error("targets", "needs at least one target");
        o.RefuseRest();
        return level;
    }

    /// <summary>
    /// Reads a list member into an array, calling read once per item. A missing optional list gives
    /// an empty list, a missing required one an error. The read function gets a reader for its own
    /// item and must call RefuseRest on it, since the outer reader only knows the list's name.
    /// </summary>
    private static IReadOnlyList<T> List<T>(ObjectReader o, string name, string what, bool required, Func<ObjectReader, T> read)
    {
        JsonElement list;
        if (required) list = o.Required(name);
        else if (!o.TryGet(name, out list)) return [];
        var path = o.PathOf(name);
        // The count both sizes the array and comes before EnumerateArray, which throws its own
        // exception on a value that is not an array.
        var items = new T[o.Json.Count(list, path, "a list")];
        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            // The index goes into the path, so an error points at the one item that caused it.
            items[i] = read(o.Json.Object(item, LevelJson.Item(path, i), what));
            i++;
        }
        return items;
    }

    /// <summary>
    /// Only position is required. A negative faceDefault is refused, while loseFace may be any
    /// integer.
    /// </summary>
    private static CharacterDef ReadCharacter(ObjectReader o)
    {
        var c = new CharacterDef
        {
            Position = o.Point("position"),
            FaceDefault = o.NotNegativeInt("faceDefault", 1),
            LoseFace = o.Int("loseFace", 0),
            Flip = o.Bool("flip", false),
        };
        o.RefuseRest();
        return c;
    }

    /// <summary>
    /// A missing position stays null and is not turned into the origin, so later code can tell that
    /// the level gave none.
    /// </summary>
    private static HandDef ReadHand(ObjectReader o)
    {
        CarryDef? carry = null;
        if (o.TryGetNotNull("carry", out var c))
        {
            // The carried object has a reader of its own, and so needs its own RefuseRest: the
            // hand's reader would not notice a misspelt member inside it. Once carry is given,
            // look is required.
            var co = o.Json.Object(c, o.PathOf("carry"), "the carried object");
            carry = new CarryDef { Look = o.Json.String(co.Required("look"), co.PathOf("look")), Drop = co.Bool("drop", false) };
            co.RefuseRest();
        }
        var h = new HandDef
        {
            Position = o.OptionalPoint("position"),
            RotationOffset = o.Float("rotationOffset", 0f),
            Carry = carry,
        };
        o.RefuseRest();
        return h;
    }

    /// <summary>
    /// Both limits on maxPiece are inclusive, and the fallback of 120 goes through the same checks
    /// as a value from the file.
    /// </summary>
    private static RopeDef ReadRope(ObjectReader o)
    {
        var json = o.Json;
        var maxPiece = o.Int("maxPiece", 120);
        // The arm snaps back at DangerPieces or at maxPiece - 1, whichever is more: a smaller limit would change nothing.
        if (maxPiece < RopeDef.LeastMaxPiece)
            throw json.Error(o.PathOf("maxPiece"), $"must be at least {RopeDef.LeastMaxPiece} (the arm snaps back at {HandControl.DangerPieces} pieces anyway), is {maxPiece}");
        // Every piece is an object made in play, so a huge count would stall the frame.
        if (maxPiece > RopeDef.MostPieces) throw json.Error(o.PathOf("maxPiece"), $"must be at most {RopeDef.MostPieces}, is {maxPiece}");
        string? ignore = null;
        if (o.TryGetNotNull("ignoreLayer", out var il)) ignore = json.String(il, o.PathOf("ignoreLayer"));
        // The fallback colours are taken from a fresh RopeDef, so they are defined in that class
        // alone and not repeated here.
        var r = new RopeDef
        {
            MaxPiece = maxPiece,
            PieceLength = PieceLength(o),
            IgnoreLayer = ignore,
            ColorHand = o.TryGet("colorHand", out var ch) ? json.Colour(ch, o.PathOf("colorHand")) : new RopeDef().ColorHand,
            ColorRed = o.TryGet("colorRed", out var cr) ? json.Colour(cr, o.PathOf("colorRed")) : new RopeDef().ColorRed,
        };
        o.RefuseRest();
        return r;
    }

    // Pieces are counted along the arm; one far shorter than the arm's width makes that count explode.
    private static float PieceLength(ObjectReader o)
    {
        // Zero and negative lengths are refused by PositiveFloat; the check below then catches
        // lengths that are positive but too short.
        var length = o.PositiveFloat("pieceLength", 0.25f);
        // G3 keeps three significant digits, so a tiny length still shows in the message and not
        // as zero: 0.00012345 reads 0.000123. The invariant culture keeps the decimal point on any
        // system.
        if (length < RopeDef.ShortestPiece)
            throw o.Json.Error(o.PathOf("pieceLength"), $"must be at least {LevelJson.Num(RopeDef.ShortestPiece)}, is {length.ToString("G3", System.Globalization.CultureInfo.InvariantCulture)}");
        return length;
    }

    private static ObstacleDef ReadObstacle(ObjectReader o)
    {
        // The shape's members sit in the same object as wrap, so ShapeReader is given this same
        // reader; with a separate one, RefuseRest would refuse them as unknown.
        var ob = new ObstacleDef { Shape = ShapeReader.Read(o, ShapeKind.Box, "block"), Wrap = o.Bool("wrap", true) };
        o.RefuseRest();
        return ob;
    }

    private static TargetDef ReadTarget(ObjectReader o)
    {
        // A tag from the file must be one of TargetDef.Tags; the fallback does not pass through
        // that check, so it has to stay in step with the list by hand.
        var tag = o.TryGet("tag", out var t) ? o.Json.OneOf(t, o.PathOf("tag"), "tag", TargetDef.Tags) : "WinObj";
        var target = new TargetDef { Shape = ShapeReader.Read(o, ShapeKind.Circle, "fruit"), Tag = tag };
        o.RefuseRest();
        return target;
    }

    /// <summary>
    /// The scale must be above zero. LevelReach multiplies it by 0.38 for the gift's half size, so
    /// a scale of 2 reaches 0.76 units each way.
    /// </summary>
    private static GiftDef ReadGift(ObjectReader o)
    {
        var g = new GiftDef { Position = o.Point("position"), Scale = o.PositiveFloat("scale", 1f) };
        o.RefuseRest();
        return g;
    }

    private static Vector2 ReadTutorial(ObjectReader o)
    {
        var p = o.Point("position");
        o.RefuseRest();
        return p;
    }

    /// <summary>
    /// Points keep the order of the file, and the two forms may be mixed in one list: [1, 2] gives
    /// a point with HintPoint's own default wait, { "at": [1, 2], "wait": 0.5 } one with a wait of
    /// 0.5.
    /// </summary>
    private static IReadOnlyList<HintPoint> ReadHint(LevelJson json, JsonElement list)
    {
        var points = new HintPoint[json.Count(list, "hint", "a list of points")];
        if (points.Length == 0) throw json.Error("hint", "needs at least one point");
        var i = 0;
        foreach (var e in list.EnumerateArray())
        {
            var path = LevelJson.Item("hint", i);
            if (e.ValueKind == JsonValueKind.Object)
            {
                var o = json.Object(e, path, "a hint point");
                points[i] = new HintPoint(o.Point("at"), o.NotNegativeFloat("wait", 0f));
                o.RefuseRest();
            }
            else if (e.ValueKind == JsonValueKind.Array) points[i] = new HintPoint(json.Point(e, path));
            else throw json.WrongType(e, path, "a point [x, y] or { \"at\": [x, y], \"wait\": s }");
            i++;
        }
        return points;
    }

    /// <summary>
    /// Missing centres stay null. The two speeds may be zero but not negative; the zooms are not
    /// limited in range here.
    /// </summary>
    private static ResultDef ReadResult(ObjectReader o)
    {
        var r = new ResultDef
        {
            CenterWin = o.OptionalPoint("centerWin"),
            CenterLose = o.OptionalPoint("centerLose"),
            CenterLose2 = o.OptionalPoint("centerLose2"),
            MaxZoomWin = o.Float("maxZoomWin", 1f),
            MaxZoomLose = o.Float("maxZoomLose", 1f),
            SpeedZoom = o.NotNegativeFloat("speedZoom", 10f),
            SpeedMoveCam = o.NotNegativeFloat("speedMoveCam", 1f),
        };
        o.RefuseRest();
        return r;
    }

    /// <summary>
    /// Each index may be left out and is then 0; a negative one is refused.
    /// </summary>
    private static SoundsDef ReadSounds(ObjectReader o)
    {
        var s = new SoundsDef
        {
            FinishToWin = o.NotNegativeInt("finishToWin", 0),
            FinishToLose = o.NotNegativeInt("finishToLose", 0),
            FinishToLose2 = o.NotNegativeInt("finishToLose2", 0),
            PopupWin = o.NotNegativeInt("popupWin", 0),
            PopupLose = o.NotNegativeInt("popupLose", 0),
            BtnWinDisplay = o.NotNegativeInt("btnWinDisplay", 0),
            BtnLoseDisplay = o.NotNegativeInt("btnLoseDisplay", 0),
        };
        o.RefuseRest();
        return s;
    }

    private static DecorDef ReadDecor(ObjectReader o)
    {
        var json = o.Json;
        var size = Vector2.One;
        if (o.TryGet("size", out var sz))
        {
            size = json.Pair(sz, o.PathOf("size"));
            // Testing the smaller side covers both: [3, -1] gives -1 and is refused, though 3
            // alone would pass. A missing size stays at 1 by 1 and skips the check.
            json.Positive(MathF.Min(size.X, size.Y), o.PathOf("size"));
        }
        var d = new DecorDef
        {
            Look = json.String(o.Required("look"), o.PathOf("look")),
            Position = o.Point("position"),
            Size = size,
            Rotation = o.Float("rotation", 0f),
            Front = o.Bool("front", false),
        };
        o.RefuseRest();
        return d;
    }
}
