namespace Game8;

/// <summary>The shapes a tile can carry; the numbers are also the ids of the shape buttons.</summary>
public enum TypeShape
{
    Triangle = 0,
    Circle = 1,
    Square = 2,
}
