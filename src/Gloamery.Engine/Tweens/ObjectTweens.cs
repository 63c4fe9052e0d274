namespace Gloamery.Engine.Tweens;

/// <summary>Tweens that move, turn and scale a scene object, which owns them.</summary>
public static class ObjectTweens
{
    extension(SceneObject node)
    {
        public Tween<Vector3> TweenPosition(Vector3 to, float seconds) =>
            new Tween<Vector3>(node, () => node.Position, to, seconds, Vector3.Lerp).OnStep(value =>
                node.Position = value
            );

        public Tween<Vector3> TweenLocalPosition(Vector3 to, float seconds) =>
            new Tween<Vector3>(node, () => node.LocalPosition, to, seconds, Vector3.Lerp).OnStep(value =>
                node.LocalPosition = value
            );

        public Tween<Vector3> TweenScale(Vector3 to, float seconds) =>
            new Tween<Vector3>(node, () => node.LocalScale, to, seconds, Vector3.Lerp).OnStep(value =>
                node.LocalScale = value
            );

        /// <summary>Turns the shortest way.</summary>
        public Tween<Quaternion> TweenRotation(Quaternion to, float seconds) =>
            new Tween<Quaternion>(node, () => node.Rotation, to, seconds, Quaternion.Slerp).OnStep(value =>
                node.Rotation = value
            );

        public Tween<Quaternion> TweenLocalRotation(Quaternion to, float seconds) =>
            new Tween<Quaternion>(node, () => node.LocalRotation, to, seconds, Quaternion.Slerp).OnStep(value =>
                node.LocalRotation = value
            );

        /// <summary>Turns by any angle, also of several turns, about a world axis.</summary>
        public Tween<float> TweenSpin(Vector3 axis, float degrees, float seconds)
        {
            Quaternion? start = null;
            return Tween
                .Value(node, 0, degrees, seconds)
                .OnStep(angle => node.Rotation = Rotations.Around(axis, angle) * (start ??= node.Rotation));
        }

        /// <summary>Tweens one axis (0 is x) of a vector of the object, and leaves the others free.</summary>
        public Tween<float> TweenAxis(Func<Vector3> read, Action<Vector3> write, int axis, float to, float seconds) =>
            new Tween<float>(node, () => read()[axis], to, seconds, float.Lerp).OnStep(value =>
                write(read().WithElement(axis, value))
            );
    }
}
