/*
 * Exercises the undoable editing of a parking level: operations are applied to a LevelDocument
 * made from a new level, and its level text, selection, problem list and saved state are compared
 * with what is expected. The theories pass only a case name and look up the operations in a
 * private dictionary, since the operations themselves are not theory data. Each test makes its own
 * document, so only the static tables and s_goalWidth are shared. Undo is checked by comparing
 * whole states through State rather than single values.
 */
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.Editing;
using Curbside.Game.Tests.Parking;

namespace Curbside.Game.Tests.Editing;

public class LevelDocumentTests
{
    /// <summary>
    /// Must stay above s_sequences: static initialisers run in textual order, and that table copies
    /// this value into a SetField, so moving it below would store null. Single throws unless
    /// exactly one goal field is called "width", which would fail the tests of the class at type
    /// initialisation.
    /// </summary>
    private static readonly EditorField s_goalWidth = EditorFields.For(NewLevel.Create(), EditorItem.Goal).Single(f => f.Name == "width");

    /// <summary>Sequences of operations on a new level; each may refer to the props the earlier ones placed.</summary>
    public static TheoryData<string> Sequences => [.. s_sequences.Keys];

    /// <summary>
    /// Prop indexes mean the position in the list at the moment the operation runs. In the
    /// duplicate case the car is prop 0 and its copy follows it, so deleting prop 0 leaves the
    /// copy.
    /// </summary>
    private static readonly Dictionary<string, EditOperation[]> s_sequences = new()
    {
        ["place one"] = [new PlaceProp(PropKind.Cone, 3f, 6f)],
        ["place, move, rotate"] = [new PlaceProp(PropKind.Wall, 0f, 30f), new MoveItem(EditorItem.Prop(0), 2f, 29.5f), new RotateItem(EditorItem.Prop(0), 15f)],
        ["duplicate then delete the first"] = [new PlaceProp(PropKind.Car, 6f, 24f), new DuplicateProp(0), new DeleteProp(0)],
        ["start, goal and ground"] = [new MoveItem(EditorItem.Start, 1f, 1f), new RotateItem(EditorItem.Goal, -90f), new MoveItem(EditorItem.Ground, 0f, 10f)],
        ["fields and texts"] = [new SetField(s_goalWidth, EditorItem.Goal, 3.5f), new SetText(Hint: false, "Tight"), new SetText(Hint: true, "Back in.")],
        ["a change that changes nothing in between"] = [new PlaceProp(PropKind.Cone, 3f, 6f), new RotateItem(EditorItem.Ground, 15f), new DeleteProp(0)],
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void UndoAndRedo_RestoreEveryStateExactly_WithItsSelection(string sequence)
    {
        var document = new LevelDocument(NewLevel.Create());
        // Starts with the untouched level, so that undoing the first operation has a state to be
        // compared with.
        var states = new List<(string Text, EditorItem? Selected)> { State(document) };
        foreach (var operation in s_sequences[sequence])
        {
            // Only an operation that reports a change adds a state, which keeps one undo step
            // between neighbouring entries. If an operation returned false but still left an undo
            // step, the walk back would no longer line up.
            if (document.Apply(operation))
                states.Add(State(document));
        }

        // The last entry is the present state, so the walk starts one before it: with three
        // states, two undos must give states 1 and then 0.
        for (var i = states.Count - 2; i >= 0; i--)
        {
            Assert.True(document.Undo());
            Assert.Equal(states[i], State(document));
        }
        // One undo too many has to return false, which proves that no extra step was recorded.
        Assert.False(document.Undo());
        for (var i = 1; i < states.Count; i++)
        {
            Assert.True(document.Redo());
            Assert.Equal(states[i], State(document));
        }
        Assert.False(document.Redo());
    }

    [Fact]
    public void ANewChangeAfterAnUndo_ClearsWhatCouldBeRedone()
    {
        var document = new LevelDocument(NewLevel.Create());
        document.Apply(new PlaceProp(PropKind.Cone, 3f, 6f));
        document.Undo();

        // The undone cone could still be redone here; placing something else has to throw that
        // away, or a redo would mix two histories.
        document.Apply(new PlaceProp(PropKind.Bollard, -3f, 6f));

        Assert.False(document.CanRedo);
        Assert.Equal(PropKind.Bollard, Assert.Single(document.Level.Props).Kind);
    }

    [Fact]
    public void TheMovesOfOneDrag_UndoTogether()
    {
        var document = new LevelDocument(NewLevel.Create());
        document.Apply(new PlaceProp(PropKind.Cone, 3f, 6f));
        // The value from BeginGesture ties together the changes applied with it, so the four moves
        // count as a single undo step.
        var drag = document.BeginGesture();
        foreach (var z in new[] { 6.5f, 7f, 7.5f, 8f })
            document.Apply(new MoveItem(EditorItem.Prop(0), 3f, z), drag);
        // A fresh gesture starts a new step even though it moves the same prop. The first undo
        // therefore goes from (4, 8) to (3, 8), and the second takes back the whole first drag to
        // (3, 6), where the cone was placed.
        document.Apply(new MoveItem(EditorItem.Prop(0), 4f, 8f), document.BeginGesture());

        document.Undo();
        Assert.Equal((3f, 8f), (document.Level.Props[0].X, document.Level.Props[0].Z));
        document.Undo();
        Assert.Equal((3f, 6f), (document.Level.Props[0].X, document.Level.Props[0].Z));
    }

    [Fact]
    public void ALevelBuiltThroughTheOperations_IsTheLevelExpected()
    {
        var document = new LevelDocument(NewLevel.Create());
        document.Apply(new PlaceProp(PropKind.Wall, 0f, 28f));
        // The field is looked up on the document's current level, after the wall exists as prop 0.
        document.Apply(new SetField(EditorFields.For(document.Level, EditorItem.Prop(0)).Single(f => f.Name == "width"), EditorItem.Prop(0), 20f));
        document.Apply(new PlaceProp(PropKind.Car, 5f, 24f));
        document.Apply(new RotateItem(EditorItem.Prop(1), 15f));
        document.Apply(new RotateItem(EditorItem.Prop(1), 15f));
        // The turns add up to 15 + 15 - 195 = -165, the yaw expected below for the car and for its
        // copy.
        document.Apply(new RotateItem(EditorItem.Prop(1), -195f));
        // The copy lands at X 5 - 10 = -5 and becomes prop 2.
        document.Apply(new DuplicateProp(1, OffsetX: -10f, OffsetZ: 0f));
        document.Apply(new PlaceProp(PropKind.Cone, 9f, 9f));
        // Takes the cone back, so the expected level has three props and the selection is prop 2
        // again.
        document.Undo();
        // Only X is changed in the expected goal, so Z 24 has to be where a new level already puts
        // it. The move also leaves the selection on prop 2.
        document.Apply(new MoveItem(EditorItem.Goal, 0.5f, 24f));

        var car = PlaceProp.NewProp(PropKind.Car) with { X = 5f, Z = 24f, Yaw = -165f };
        var expected = NewLevel.Create() with
        {
            Goal = NewLevel.Create().Goal with { X = 0.5f },
            Props =
            [
                PlaceProp.NewProp(PropKind.Wall) with { Z = 28f, Width = 20f },
                car,
                car with { X = -5f },
            ],
        };
        LevelAssert.Same(expected, document.Level);
        Assert.Equal(EditorItem.Prop(2), document.Selected);
        Assert.Empty(document.Problems);
    }

    /// <summary>Each case makes one bad placement on a new level; the problem is listed in the reader's words.</summary>
    public static TheoryData<string, string> BadPlacements => new()
    {
        { "start off the ground", "start: the car would start partly off the ground" },
        { "cone on the start", "props[0]: the cone overlaps the start: the car would begin inside it" },
        { "bay too narrow", "goal.width: 2.2 m is narrower than the narrowest bay a car fits (2.3 m)" },
        { "bay off the ground", "goal: the bay lies partly off the ground" },
        { "wall in the bay", "props[0]: the wall stands in the goal bay" },
        { "reverse into a front stop", "goal.arrive: a car backing in meets the stop behind it, so the bay needs \"stop\": \"back\"" },
        { "no name", "name: must not be empty" },
    };

    /// <summary>
    /// The keys must match those of BadPlacements, or the lookup in the test throws. Each entry is
    /// a function so that a case can look up its field on the document's own level, as "arrive"
    /// does.
    /// </summary>
    private static readonly Dictionary<string, Func<ParkingLevel, EditOperation>> s_badPlacements = new()
    {
        ["start off the ground"] = _ => new MoveItem(EditorItem.Start, -14.5f, 0f),
        ["cone on the start"] = _ => new PlaceProp(PropKind.Cone, 0.5f, 1f),
        ["bay too narrow"] = _ => new SetField(s_goalWidth, EditorItem.Goal, 2.2f),
        ["bay off the ground"] = _ => new MoveItem(EditorItem.Goal, 0f, 31f),
        ["wall in the bay"] = _ => new PlaceProp(PropKind.Wall, 0f, 24f),
        ["reverse into a front stop"] = l => new SetField(EditorFields.For(l, EditorItem.Goal).Single(f => f.Name == "arrive"), EditorItem.Goal, 2f),
        ["no name"] = _ => new SetText(Hint: false, " "),
    };

    [Theory]
    [MemberData(nameof(BadPlacements))]
    public void ABadPlacement_IsListedInTheReadersWords_AndGoesWithUndo(string placement, string problem)
    {
        var document = new LevelDocument(NewLevel.Create());
        Assert.Empty(document.Problems);

        document.Apply(s_badPlacements[placement](document.Level));

        // Compares the whole list, so a case must break one rule only; a placement that also broke
        // a second one would fail here.
        Assert.Equal([problem], document.Problems);
        document.Undo();
        Assert.Empty(document.Problems);
    }

    [Fact]
    public void AnEditOfTheGround_DropsTheRouteDrivenBefore_WhileANewNameKeepsIt()
    {
        var document = new LevelDocument(NewLevel.Create());
        document.Apply(new SetRoute([new RoutePoint(0f, 0f), new RoutePoint(0f, 23f, Speed: 1f)]));

        document.Apply(new SetText(Hint: false, "Renamed"));
        Assert.Equal(2, document.Level.Route.Count);
        // The cone stands 5 to the side of a route that runs along X 0, yet the route goes:
        // placing a prop is enough, whether or not it is in the way.
        document.Apply(new PlaceProp(PropKind.Cone, 5f, 5f));
        Assert.Empty(document.Level.Route);
    }

    [Fact]
    public void EveryFieldOfEveryKind_AtBothEndsOfItsRange_WritesAFileTheReaderTakes()
    {
        foreach (var kind in Enum.GetValues<PropKind>())
        {
            var document = new LevelDocument(NewLevel.Create());
            document.Apply(new PlaceProp(kind, 10f, 10f));
            // Both field lists are taken once, before any edit of this kind, and the edits pile
            // up: each field stays at its upper end while the later ones are tried.
            foreach (var field in EditorFields.For(document.Level, EditorItem.Prop(0)).Concat(EditorFields.For(document.Level, EditorItem.Goal)))
            {
                var item = EditorFields.For(document.Level, EditorItem.Goal).Contains(field) ? EditorItem.Goal : EditorItem.Prop(0);
                // Overshoots each end by 1000, so the value has to be brought back into the range
                // before the file is written.
                foreach (var end in new[] { field.Min - 1000f, field.Max + 1000f })
                {
                    document.Apply(new SetField(field, item, end));
                    // A missing error becomes an empty text. Other errors are accepted, since
                    // extreme sizes may break placement rules; only range and whole-number
                    // complaints fail. The route is optional because none was driven.
                    var error = LevelFile.Parse(LevelWriter.ToJson(document.Level), "x.json", 1, routeOptional: true).Error ?? "";
                    Assert.DoesNotContain("out of range", error, StringComparison.Ordinal);
                    Assert.DoesNotContain("whole number", error, StringComparison.Ordinal);
                }
            }
        }
    }

    [Fact]
    public void Saved_MarksTheLevelAsItsFileHoldsIt_UntilTheNextChange()
    {
        var document = new LevelDocument(NewLevel.Create());
        // A new level counts as unsaved before any edit, as no file holds it yet.
        Assert.True(document.Unsaved);

        document.Saved("my-level.json");
        Assert.False(document.Unsaved);
        Assert.Equal("my-level.json", document.SourceFile);

        document.Apply(new PlaceProp(PropKind.Cone, 3f, 6f));
        Assert.True(document.Unsaved);
        // Undoing back to the saved state clears the mark, so it can't be a plain flag raised by
        // each change.
        document.Undo();
        Assert.False(document.Unsaved);
    }

    /// <summary>
    /// JSON text makes two levels equal by content, whichever objects hold them.
    /// </summary>
    private static (string, EditorItem?) State(LevelDocument document) => (LevelWriter.ToJson(document.Level), document.Selected);
}
