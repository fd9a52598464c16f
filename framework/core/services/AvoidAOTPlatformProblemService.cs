namespace Corvaly;

/// <summary>The plain half of <see cref="AvoidAOTPlatformProblemBehaviourService"/>.</summary>
public sealed class AvoidAOTPlatformProblemService : Service<AvoidAOTPlatformProblemService>;

/// <summary>Names both generic creation paths, so that an ahead-of-time compiler keeps them.</summary>
public sealed class AvoidAOTPlatformProblemBehaviourService : BehaviourService<AvoidAOTPlatformProblemBehaviourService>
{
    public void Resolve()
    {
        ServiceLocator.CreateServiceReflection<AvoidAOTPlatformProblemService>();
        ServiceLocator.CreateBehaviourServiceReflection<AvoidAOTPlatformProblemBehaviourService>();
    }
}
