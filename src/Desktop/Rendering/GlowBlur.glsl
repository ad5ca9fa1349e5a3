// Half of the glow's blur, along one axis: eight taps, each between two texels, weighed as a row of the binomial
// triangle. Across the picture and then down it, this is seven passes of four taps on the diagonals, from a picture
// twice the size: each pass there is a half step either way on both axes at once.
in vec2 vUv;

uniform sampler2D picture;
// From one tap to the next, in the picture's texture space.
uniform vec2 step;

out vec4 fragment;

void main()
{
    const float weights[8] = float[](1.0, 7.0, 21.0, 35.0, 35.0, 21.0, 7.0, 1.0);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < 8; i++)
        sum += weights[i] * texture(picture, vUv + step * (float(i) - 3.5));
    fragment = sum / 128.0;
}
