namespace GameUtil;

/// <summary>Quadratic curve helpers for the flying currency icons.</summary>
public static class BezierUtils
{
    /// <summary>The point at t on the quadratic curve from p0 to p2 pulled toward p1.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    /// <summary>segmentNum points along the curve at t = i / segmentNum (the start left out, the end last); none for 0 or less.</summary>
    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        if (segmentNum <= 0) return Array.Empty<Vector3>();
        var path = new Vector3[segmentNum];
        for (var i = 1; i <= segmentNum; i++)
            path[i - 1] = CalculateCubicBezierPoint(i / (float)segmentNum, startPoint, controlPoint, endPoint);
        return path;
    }

    /// <summary>The length of the polyline through the points (0 for fewer than two).</summary>
    public static float GetBeizerPathDistance(Vector3[] path)
    {
        var sum = 0f;
        for (var i = 1; i < path.Length; i++) sum += Vector3.Distance(path[i - 1], path[i]);
        return sum;
    }
}
