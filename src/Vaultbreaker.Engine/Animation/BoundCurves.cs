namespace Vaultbreaker.Engine;

/// <summary>The curves of one path with the object they drive and its pose, looked up once when a clip starts.</summary>
internal struct BoundCurves
{
    public CurvesOfOnePath curves;
    public Transform? target;
    public AnimationPose? pose;

    /// <summary>In an unseen scene, the target and everything below it only draw, so the curves are not applied.</summary>
    public bool unseenPictures;
}
