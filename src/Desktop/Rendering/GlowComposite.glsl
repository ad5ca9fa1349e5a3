// The blurred silhouettes, strengthened, outside the shapes themselves. Premultiplied. The shapes are read over the
// three by three pixels round each, weighed as a tent, so that the glow meets a shape's smoothed edge without steps.
in vec2 vUv;

uniform sampler2D picture;
uniform sampler2D silhouettes;
uniform float strength;
// Half a pixel of the screen, in texture space.
uniform vec2 halfPixel;

out vec4 fragment;

void main()
{
    vec4 glow = texture(picture, vUv);
    float shape = 0.25 * (texture(silhouettes, vUv + halfPixel).a + texture(silhouettes, vUv - halfPixel).a
        + texture(silhouettes, vUv + vec2(halfPixel.x, -halfPixel.y)).a + texture(silhouettes, vUv + vec2(-halfPixel.x, halfPixel.y)).a);
    float alpha = clamp(glow.a * strength, 0.0, 1.0) * (1.0 - shape);
    fragment = vec4(glow.rgb / max(glow.a, 0.0001) * alpha, alpha);
}
