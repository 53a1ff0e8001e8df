namespace Yorl;

/// <summary>Copies of a vector with one part replaced.</summary>
public static class Vector3Extension
{
    public static Vector3 SetX(this Vector3 v, float f) => v with { X = f };

    public static Vector3 SetY(this Vector3 v, float f) => v with { Y = f };
}
