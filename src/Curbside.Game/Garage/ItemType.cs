namespace Curbside.Game.Garage;

/// <summary>What a shop item is: a rim design, a body colour or a body texture.</summary>
public enum ItemType
{
    Ring = 0,
    Color = 1,
    Txtures = 2,
}
