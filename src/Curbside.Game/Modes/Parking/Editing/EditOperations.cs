namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>A new prop of <paramref name="Kind"/> with the format's defaults, at a place and heading; it is selected.</summary>
public sealed record PlaceProp(PropKind Kind, float X, float Z, float Yaw = 0f) : EditOperation
{
    public override ParkingLevel ApplyTo(ParkingLevel level) => level with
    {
        Props = [.. level.Props, NewProp(Kind) with { X = Coordinate(X), Z = Coordinate(Z), Yaw = Heading(Yaw) }],
    };

    public override EditorItem? Selects(ParkingLevel before, EditorItem? selected) => EditorItem.Prop(before.Props.Count);

    /// <summary>A prop as the reader makes one from a line with only its kind.</summary>
    public static LevelProp NewProp(PropKind kind)
    {
        var (width, length, height) = PropKinds.DefaultSize(kind);
        var prop = new LevelProp { Kind = kind, Width = width, Length = length, Height = height, Hurdle = PropKinds.IsHurdleByDefault(kind) };
        return kind switch
        {
            PropKind.Car => PropFields.WithModel(prop, 0),
            PropKind.Gate => prop with { Slide = 3f, OpenSeconds = 4f, ClosedSeconds = 3f, MoveSeconds = 2f },
            _ => prop,
        };
    }
}

/// <summary>Puts an item's centre at a place; the start, the goal, the ground and props alike.</summary>
public sealed record MoveItem(EditorItem Item, float X, float Z) : EditOperation
{
    public override ParkingLevel ApplyTo(ParkingLevel level)
    {
        var (x, z) = (Coordinate(X), Coordinate(Z));
        return Item.Kind switch
        {
            EditorItemKind.Start => level with { Start = level.Start with { X = x, Z = z } },
            EditorItemKind.Goal => level with { Goal = level.Goal with { X = x, Z = z } },
            EditorItemKind.Ground => level with { Ground = level.Ground with { X = x, Z = z } },
            _ => WithProp(level, Item.Index, p => p with { X = x, Z = z }),
        };
    }
}

/// <summary>Turns an item by some degrees (clockwise seen from above); the ground stays square to the world.</summary>
public sealed record RotateItem(EditorItem Item, float Degrees) : EditOperation
{
    public override ParkingLevel ApplyTo(ParkingLevel level) => Item.Kind switch
    {
        EditorItemKind.Start => level with { Start = level.Start with { Yaw = Heading(level.Start.Yaw + Degrees) } },
        EditorItemKind.Goal => level with { Goal = level.Goal with { Yaw = Heading(level.Goal.Yaw + Degrees) } },
        EditorItemKind.Ground => level,
        _ => WithProp(level, Item.Index, p => p with { Yaw = Heading(p.Yaw + Degrees) }),
    };
}

/// <summary>A copy of a prop a little beside it, which is selected; only props have copies.</summary>
public sealed record DuplicateProp(int Index, float OffsetX = 1f, float OffsetZ = 1f) : EditOperation
{
    public override ParkingLevel ApplyTo(ParkingLevel level)
    {
        var prop = level.Props[Index];
        return level with { Props = [.. level.Props, prop with { X = Coordinate(prop.X + OffsetX), Z = Coordinate(prop.Z + OffsetZ) }] };
    }

    public override EditorItem? Selects(ParkingLevel before, EditorItem? selected) => EditorItem.Prop(before.Props.Count);
}

/// <summary>Takes a prop away; nothing is selected after.</summary>
public sealed record DeleteProp(int Index) : EditOperation
{
    public override ParkingLevel ApplyTo(ParkingLevel level) =>
        level with { Props = [.. level.Props.Where((_, i) => i != Index)] };

    public override EditorItem? Selects(ParkingLevel before, EditorItem? selected) => null;
}

/// <summary>Sets one field of an item (or of the level) to a value, kept inside the field's range.</summary>
public sealed record SetField(EditorField Field, EditorItem Item, float Value) : EditOperation
{
    public override bool KeepsRoute => Field.KeepsRoute;

    public override ParkingLevel ApplyTo(ParkingLevel level) => Field.Set(level, Item, Field.Clamp(Value));
}

/// <summary>Sets the level's name or hint.</summary>
public sealed record SetText(bool Hint, string Text) : EditOperation
{
    public override bool KeepsRoute => true;

    public override ParkingLevel ApplyTo(ParkingLevel level) =>
        Hint ? level with { Hint = Text } : level with { Name = Text };
}

/// <summary>Keeps a route driven through the level with it.</summary>
public sealed record SetRoute(IReadOnlyList<RoutePoint> Route) : EditOperation
{
    public override bool KeepsRoute => true;

    public override ParkingLevel ApplyTo(ParkingLevel level) => level with { Route = Route };
}
