namespace Swish.Game.Scoring;

/// <summary>What a pop-up is: a fading glow, a flying score, combo or multiplier, a timed effect, or the warning.</summary>
public enum ParticleTypes
{
    NormalParticle = 0,
    ScoringParticle = 1,
    CombosParticle = 2,
    MultiplierParticle = 3,
    ShurikenParticle = 4,
    TimeorLifeLeft = 5,
}
