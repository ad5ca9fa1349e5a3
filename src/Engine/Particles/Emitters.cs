namespace Engine;

/// <summary>Puts emitters into object trees, and runs all those of an effect together.</summary>
public static class Emitters
{
    extension(Entity entity)
    {
        /// <summary>Starts every emitter on the entity and below it.</summary>
        public void PlayParticles() => ForEach(entity, emitter => emitter.Play());

        public void StopParticles() => ForEach(entity, emitter => emitter.Stop());

        public void ClearParticles() => ForEach(entity, emitter => emitter.Clear());
    }

    extension(ParticleStyle style)
    {
        /// <summary>A draft entity that emits among sprites.</summary>
        public Entity InWorld(string name, Action<ParticleEmitter>? configure = null) =>
            Figure.Draft(name, new ParticleEmitter { Style = style }, configure);

        /// <summary>A draft entity that emits on a canvas.</summary>
        public Entity InUi(string name, Action<ParticleEmitter>? configure = null) =>
            Figure.Draft(name, new ParticleEmitter { Style = style, IsUi = true }, configure);
    }

    extension(TrailStyle style)
    {
        public Entity InWorld(string name, Action<Trail>? configure = null) =>
            Figure.Draft(name, new Trail { Style = style }, configure);

        public Entity InUi(string name, Action<Trail>? configure = null) =>
            Figure.Draft(name, new Trail { Style = style, IsUi = true }, configure);
    }

    private static void ForEach(Entity entity, Action<Emitter> action)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is Emitter emitter)
                action(emitter);
        }

        for (var i = 0; i < entity.Children.Count; i++)
            ForEach(entity.Children[i], action);
    }
}
