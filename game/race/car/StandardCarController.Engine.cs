namespace App;

// The gearbox, which only the engine's sound depends on, and what slipping tyres bring about.
public sealed partial class StandardCarController
{
    const int NoOfGears = 5;

    /// <summary>How fast the revolutions follow the speed, per second.</summary>
    const float RevResponse = 5;

    /// <summary>Newton metres that full traction control gives or takes for each wheel and step.</summary>
    const float TractionStep = 10;

    /// <summary>A slipping tyre squeals only with a pedal pressed this far.</summary>
    const float SkidPedal = 0.9f;

    internal float m_RevRangeBoundary = 1;
    internal float m_TractionControl, m_SlipLimit;

    int m_GearNum;
    float m_GearFactor, m_CurrentTorque;

    /// <summary>The engine's revolutions, in 0..1.</summary>
    public float Revs { get; private set; }

    float SpeedShare => MathF.Abs(CurrentSpeed / m_Topspeed);

    static float StartOfGear(int gear) => (float)gear / NoOfGears;

    void CalculateRevs()
    {
        var start = StartOfGear(m_GearNum);
        var throughGear = Maths.InverseLerp(start, StartOfGear(m_GearNum + 1), SpeedShare);
        m_GearFactor = Maths.Lerp(m_GearFactor, throughGear, Clock.Delta * RevResponse);
        Revs = float.Lerp(m_RevRangeBoundary * Ease.OutQuad.At(start), start + m_RevRangeBoundary * (1 - start), m_GearFactor);
    }

    void ChangeGear()
    {
        if (m_GearNum > 0 && SpeedShare < StartOfGear(m_GearNum)) m_GearNum--;
        else if (m_GearNum < NoOfGears - 1 && SpeedShare > StartOfGear(m_GearNum + 1)) m_GearNum++;
    }

    void SoundSkids()
    {
        var isPedalDown = MathF.Max(AccelInput, BrakeInput) >= SkidPedal;
        for (var i = 0; i < m_WheelColliders.Length; i++)
        {
            var contact = m_WheelColliders[i].Contact;
            if (isPedalDown && MathF.Max(MathF.Abs(contact.ForwardSlip), MathF.Abs(contact.SidewaysSlip)) >= m_SlipLimit)
            {
                if (!Array.Exists(m_WheelEffects, static each => each.PlayingAudio)) m_WheelEffects[i].PlayAudio();
            }
            else if (m_WheelEffects[i].PlayingAudio)
            {
                m_WheelEffects[i].StopAudio();
            }
        }
    }

    void StopSkidSounds()
    {
        foreach (var effects in m_WheelEffects)
        {
            if (effects.PlayingAudio) effects.StopAudio();
        }
    }

    void ControlTraction()
    {
        var step = TractionStep * m_TractionControl;
        foreach (var wheel in DrivenWheels)
        {
            var isSpinning = wheel.Contact.ForwardSlip >= m_SlipLimit && m_CurrentTorque >= 0;
            m_CurrentTorque = isSpinning ? m_CurrentTorque - step : MathF.Min(m_CurrentTorque + step, m_FullTorqueOverAllWheels);
        }
    }
}
