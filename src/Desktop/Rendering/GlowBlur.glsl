// One pass of a widening blur: four taps on the diagonals.
in vec2 vUv;

uniform sampler2D picture;
uniform vec2 reach;

out vec4 fragment;

void main()
{
    fragment = 0.25 * (texture(picture, vUv + reach) + texture(picture, vUv - reach)
        + texture(picture, vUv + vec2(reach.x, -reach.y)) + texture(picture, vUv - vec2(reach.x, -reach.y)));
}
