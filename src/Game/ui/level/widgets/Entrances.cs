namespace LunarCouturier.Game.Ui;

/// <summary>How the things on the level panels arrive.</summary>
static class Entrances
{
    const float PopSeconds = 0.35f;

    extension<T>(T node)
        where T : Node
    {
        /// <summary>Springs up from nothing, some seconds after it is first shown.</summary>
        public T PopsIn(float after) => node.With(new Arrival(after));
    }

    sealed class Arrival(float after) : Behaviour
    {
        protected override void OnEnabled()
        {
            var rest = Node.Scale;
            Node.Scaled(0).ScaleTo(rest, PopSeconds).After(after).Eased(Ease.OutBack);
            Remove();
        }
    }
}
